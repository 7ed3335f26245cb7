using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Course;

/// <summary>Marks the active destination point: the vehicle reaching it chimes and advances the chain once.</summary>
public sealed class LevelCompleteTrigger : GameElements
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != CourseTags.Player) return;
        { var m = StuntDrive.Platform.AllocProbe.Mark();
        game.controller.sound.GateChime();
        StuntDrive.Platform.AllocProbe.Add(typeof(LevelCompleteTrigger), "game.controller.sound.GateChime();", m); }
        { var m = StuntDrive.Platform.AllocProbe.Mark();
        game.controller.level.ActivateNextDestinationPoint();
        StuntDrive.Platform.AllocProbe.Add(typeof(LevelCompleteTrigger), "game.controller.level.ActivateNextDestin", m); }
        { var m = StuntDrive.Platform.AllocProbe.Mark();
        Object.SetActive(false);
        StuntDrive.Platform.AllocProbe.Add(typeof(LevelCompleteTrigger), "Object.SetActive(false);", m); }
    }
}
