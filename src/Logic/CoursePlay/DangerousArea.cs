/*
 * Restarts the OtherSource2 clip when a Player-tagged object enters and stops that source when one
 * leaves; panels and end-of-level jingles mute the same source.
 */
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>Plays the hazard sound while the vehicle is inside.</summary>
public sealed class DangerousArea : GameElements
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == CourseTags.Player) game.controller.sound.OtherSource2();
    }

    protected override void OnTriggerLeave(SceneObject other)
    {
        if (other.Tag == CourseTags.Player) game.controller.sound.OtherSource2Stop();
    }
}
