using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>On the player's vehicle: each hurdle hit costs one point of health; the last one ends the level.</summary>
public sealed class HurdleDetector : GameElements
{
    /// <summary>Seconds after a counted hit during which further hits are ignored.</summary>
    public const float HitWait = 1f;

    private bool isHurdleWait;

    protected override void OnCollisionEnter(SceneObject other)
    {
        // Anything but a hurdle is no concern of the course (the proving ground, which has none, has no course either).
        if (other.Tag != CourseTags.Hurdle) return;
        var general = game.model.general;
        if (general.isGameOver || isHurdleWait) return;
        general.PlayerHealth -= 1;
        if (general.PlayerHealth > 0)
        {
            isHurdleWait = true;
            game.model.hints.HintBox.SetActive(true);
            Invoke(nameof(waitFor2ndHurdle), HitWait);
        }
        else
        {
            game.model.level.isGameOverDelay = true;
            game.controller.car.ef?.BurnEffect?.SetActive(true);
            game.controller.general.GameOver();
        }
    }

    private void waitFor2ndHurdle()
    {
        game.model.hints.HintBox.SetActive(false);
        isHurdleWait = false;
    }
}
