using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>
/// A label that counts the owned cash up by the first destination's award over three seconds; it only displays. The
/// texts of the count are made with the scene, so the count makes no new strings.
/// </summary>
public sealed class CashAdditionEffect : GameElements
{
    public int cashReward;
    public int cashHave;
    public Label CashText = null!;
    public float timeElapsed;
    public float lerpDuration = 3f;
    public float valueToLerp;
    public float cashToTarget;

    /// <summary>What the label shows, so an unchanged count is not written again every frame.</summary>
    private float shown = float.NaN;

    private NumberTexts? counts;
    private string targetText = "";
    private (int Have, float Target) prepared = (0, float.NaN);

    /// <summary>
    /// Makes the count's texts for the level about to be played, from the wallet as it is now: done while the scene is
    /// built, the pop-up's start makes none. Its start makes them itself when the wallet has changed since.
    /// </summary>
    public void Prepare(LevelView level)
    {
        var destinations = level.Destinations;
        cashReward = destinations.ChildCount > 0 ? (int)destinations.GetChild(0).Object.RequireComponent<DestinationInfo>().Cash : 0;
        cashHave = Engine.Settings.GetInt(SettingsKeys.Cash);
        cashToTarget = cashHave + cashReward;
        if (counts is not null && prepared == (cashHave, cashToTarget)) return;
        prepared = (cashHave, cashToTarget);
        counts = NumberTexts.Plain(Math.Min(cashHave, (int)cashToTarget), Math.Max(cashHave, (int)cashToTarget));
        targetText = NumberText.Float(cashToTarget);
    }

    protected override void OnActivated()
    {
        Prepare(game.model.level.CurrentLevelInfo);
        shown = cashHave;
        CashText.Text = counts![cashHave];
    }

    protected override void OnFrame()
    {
        if (timeElapsed <= lerpDuration)
        {
            valueToLerp = cashHave + (cashToTarget - cashHave) * timeElapsed / lerpDuration;
            timeElapsed += Engine.Time.DeltaTime;
            var count = MathF.Ceiling(valueToLerp);
            if (count.Equals(shown)) return;
            shown = count;
            CashText.Text = counts is null ? NumberText.Int((int)count) : counts[(int)count];
        }
        else if (!cashToTarget.Equals(shown))
        {
            shown = cashToTarget;
            CashText.Text = targetText;
        }
    }
}
