using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// On the in-play panel: once the player has passed the level's first destination and it paid an award, the award
/// pop-up shows for a while, its cash counter counting the wallet up by that award.
/// </summary>
public sealed class FirstAwardPopup : GameElements
{
    /// <summary>The pop-up's seconds on screen: the three-second count and a moment to read it.</summary>
    public const float ShownSeconds = 4.5f;

    public SceneObject popup = null!;

    private bool passedFirst;

    protected override void OnFrame()
    {
        var level = game.model.level.CurrentLevelInfo;
        if (passedFirst || level is null || level.currentDestination < 1) return;
        passedFirst = true;
        var first = level.Destinations.GetChild(0).Object.GetComponent<CoursePlay.DestinationInfo>();
        if (first is null || (int)first.Cash <= 0) return;
        popup.SetActive(true);
        Invoke(nameof(HidePopup), ShownSeconds);
    }

    private void HidePopup() => popup.SetActive(false);
}
