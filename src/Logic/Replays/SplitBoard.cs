using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// Split times against the rival: at every destination reached, the HUD shows for a few seconds how far ahead
/// (green, "−0.31") or behind (red, "+0.42") the player is of the rival at the same destination. When the level is
/// completed, the end panel lists the time of each destination with its split, the course's author time as the time
/// to beat, and whether the run is the player's new best.
/// </summary>
public sealed class SplitBoard : GameElements
{
    /// <summary>Seconds of game time a split stays on the HUD.</summary>
    public const float ShownSeconds = 3f;

    public SceneObject popup = null!;
    public Label popupCaption = null!;
    public Label popupSplit = null!;
    public Label toBeat = null!;
    public SceneObject newBest = null!;
    public List<UiRect> chips = new();
    public List<Label> times = new();
    public List<Label> splits = new();
    public RunKeeper keeper = null!;

    /// <summary>The distance between the centres of two destinations' rows on the end panel.</summary>
    public float chipSpacing = 100f;

    private double hideAt;
    private bool bestUndecided;
    private Controller? controller;

    /// <summary>The split last shown, in seconds (negative ahead), or null when there was no rival to split against.</summary>
    public float? LastSplit { get; private set; }

    protected override void OnActivated()
    {
        controller = game.controller;
        controller.level.DestinationReached += Reached;
        controller.run.Began += Began;
        keeper.Kept += Completed;
    }

    protected override void OnDeactivated()
    {
        if (controller is null) return;
        controller.level.DestinationReached -= Reached;
        controller.run.Began -= Began;
        keeper.Kept -= Completed;
    }

    protected override void OnFirstFrame()
    {
        popup.SetActive(false);
        newBest.SetActive(false);
        ShowRows(0);
    }

    protected override void OnFrame()
    {
        if (popup.ActiveSelf && Engine.Time.Now >= hideAt) popup.SetActive(false);
        if (bestUndecided) ShowNewBest();
    }

    /// <summary>The "new best" mark, once it is known whether the run is one.</summary>
    private void ShowNewBest()
    {
        var isNewBest = keeper.IsNewBest;
        bestUndecided = isNewBest is null;
        newBest.SetActive(isNewBest == true);
    }

    private void Reached(int destination)
    {
        var run = game.controller.run;
        if (!run.IsRecording) return;
        var clock = game.model.general.timer.TimeConsumeInLevel;
        LastSplit = rival.ClockAt(destination) is { } theirs ? clock - theirs : null;
        if (LastSplit is not { } split) return;
        popupCaption.Text = "Gate " + NumberText.Int(destination + 1);
        popupSplit.Text = NumberText.Split(split);
        popupSplit.Color = split <= 0f ? Palette.Green : Palette.Red;
        popup.SetActive(true);
        hideAt = Engine.Time.Now + ShownSeconds;
    }

    /// <summary>The time to beat is written when the run starts, so the frame it ends in has less to write.</summary>
    private void Began(RunSlot slot) => toBeat.Text = rival.AuthorTime is { } t ? NumberText.Precise(t) : NumberText.NoTime;

    /// <summary>The completed run's rows: each destination's time and split.</summary>
    private void Completed(Replay run)
    {
        if (!run.Result.Completed) return;
        ShowNewBest();
        var destinations = run.Result.Destinations;
        var first = Math.Max(0, destinations.Count - times.Count);
        ShowRows(destinations.Count - first);
        for (var i = first; i < destinations.Count; i++)
        {
            var row = i - first;
            times[row].Text = NumberText.Precise(destinations[i].Clock);
            var theirs = rival.ClockAt(i);
            splits[row].Text = theirs is { } clock ? NumberText.Split(destinations[i].Clock - clock) : "";
            splits[row].Color = theirs is { } c && destinations[i].Clock <= c ? Palette.Green : Palette.Red;
        }
    }

    /// <summary>The first <paramref name="count"/> rows, centred on the panel; the others hidden.</summary>
    private void ShowRows(int count)
    {
        for (var i = 0; i < chips.Count; i++)
        {
            chips[i].Object.SetActive(i < count);
            chips[i].AnchoredPosition = chips[i].AnchoredPosition with { X = (i - (count - 1) / 2f) * chipSpacing };
        }
    }

    private Rival rival => game.controller.rival;
}
