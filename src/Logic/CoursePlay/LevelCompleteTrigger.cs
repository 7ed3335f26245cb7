using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>Marks the active destination point: the vehicle reaching it chimes and advances the chain once.</summary>
public sealed class LevelCompleteTrigger : GameElements
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != CourseTags.Player) return;
        game.controller.sound.GateChime();
        game.controller.level.ActivateNextDestinationPoint();
        Object.SetActive(false);
    }
}
