using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>
/// The level clock: counts the remaining time down from the level's total and the used time up, shows both as
/// mm:ss, lights one to three medal marks by the level's thresholds, and reports time up once per run.
/// </summary>
public sealed class Timer : GameElements
{
    private float Time1;
    private float Time2;
    private float TotalTime;
    public float timeStart;
    public Label timerText = null!;
    public Label DialogueTimeText = null!;
    public List<SceneObject> Medals = new();
    public List<SceneObject> DialogueMedals = new();
    public int currentMedals;
    public bool isComplete;
    public float TimeConsumeInLevel;

    private long shownRemaining = -1;
    private long shownUsed = -1;

    /// <summary>Runs the clock again with this many seconds left; the used time goes on.</summary>
    public void StartTimerAgain(float timing)
    {
        isComplete = true;
        timeStart = timing;
    }

    public void updateTime()
    {
        var dt = Engine.Time.DeltaTime;
        timeStart -= dt;
        TimeConsumeInLevel += dt;
        // The remaining time is shown from 0 up: the frame that runs out must not read as "-01:59".
        ShowClock(timerText, MathF.Max(0f, timeStart), ref shownRemaining);
        ShowClock(DialogueTimeText, TimeConsumeInLevel, ref shownUsed);
    }

    /// <summary>The used time on the end panels, to the hundredth, as every run time is shown (the running row shows whole seconds).</summary>
    public void ShowUsedTime() => DialogueTimeText.Text = NumberText.Precise(TimeConsumeInLevel);

    public void updateMedals()
    {
        var t = timeStart;
        if (Time2 < t && t < Time1)
        {
            ShowMedals(2);
            currentMedals = 2;
        }
        else if (0 < t && t < Time2)
        {
            ShowMedals(1);
            currentMedals = 1;
        }
        else if (t < 1)
        {
            ShowMedals(0);
            game.controller.general.TimesUp();
            isComplete = false;
        }
        else
        {
            ShowMedals(3);
            currentMedals = 3;
        }
    }

    protected override void OnFirstFrame()
    {
        var level = game.model.level.CurrentLevelInfo;
        if (level is null) return;
        TotalTime = level.TotalTime;
        Time1 = level.OneStarDeductionTime;
        Time2 = level.TwoStarDeductionTime;
        isComplete = true;
        timeStart = TotalTime;
    }

    protected override void OnFrame()
    {
        if (!isComplete) return;
        updateTime();
        updateMedals();
    }

    /// <summary>Whole minutes and seconds, each floored, as mm:ss (65.4 s is 01:05); the text changes once a second.</summary>
    private static void ShowClock(Label label, float seconds, ref long shown)
    {
        var m = (long)MathF.Floor(seconds / 60f);
        var s = (long)MathF.Floor(seconds - 60f * m);
        var whole = m * 60 + s;
        if (whole == shown) return;
        shown = whole;
        label.Text = NumberText.Clock(m, s);
    }

    private void ShowMedals(int count)
    {
        for (var i = 0; i < Medals.Count; i++) Medals[i].SetActive(i < count);
        for (var i = 0; i < DialogueMedals.Count; i++) DialogueMedals[i].SetActive(i < count);
    }
}
