using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>
/// Records where the vehicle is put back: its first child is the respawn pose; the last one entered wins. A newly
/// recorded checkpoint chimes.
/// </summary>
public sealed class CheckPoint : GameElements
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != CourseTags.Player) return;
        var pose = Transform.GetChild(0);
        if (game.model.general.PointToRespawn == pose) return;
        game.model.general.PointToRespawn = pose;
        game.controller.sound.GateChime();
    }
}
