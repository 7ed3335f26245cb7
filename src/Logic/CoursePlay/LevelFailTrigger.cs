using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>A fail zone: the vehicle falling in ends the level at once; it switches itself off until another life.</summary>
public sealed class LevelFailTrigger : GameElements
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != CourseTags.Player) return;
        game.model.level.isGameOverDelay = false;
        game.controller.general.GameOver();
        Object.SetActive(false);
    }
}
