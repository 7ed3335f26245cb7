using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays.Records;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// Drives a run from a replay: before each step the recorded events (a reset) and controls, on the offer of a second
/// chance the recorded one, and after each step the recorded check against the one the run gives.
/// </summary>
public sealed class RunPlayer
{
    private int nextEvent;

    public RunPlayer(Replay replay) => Replay = replay;

    public Replay Replay { get; }

    /// <summary>The first step whose check differed from the replay's, or −1.</summary>
    public int DivergedAt { get; private set; } = -1;

    /// <summary>Before step <paramref name="step"/>: its resets, then its controls (none past the replay's end).</summary>
    public void Drive(CarController car, int step)
    {
        var events = Replay.Events;
        while (nextEvent < events.Count && events[nextEvent].Step <= step && events[nextEvent].Kind == RunEventKind.Reset)
        {
            nextEvent++;
            car.ResetVehicle();
        }
        var input = step < Replay.Steps ? Replay.Inputs[step] : RunInput.None;
        car.nitroPressed = input.NitroHeld;
        if (car.vc is not null) input.ApplyTo(car.vc, car.vn);
    }

    /// <summary>
    /// With the game stopped on a second-chance offer: grants the replay's second chance when it comes before step
    /// <paramref name="steps"/> and is the kind on offer (another kind, or none, and the run stays where it stopped).
    /// </summary>
    public void GrantDue(Game game, int steps)
    {
        var general = game.model.general;
        var events = Replay.Events;
        if (!general.isGameOver || !general.RewardVideoPanel.ActiveSelf || nextEvent >= events.Count) return;
        var due = events[nextEvent];
        if (due.Step != steps || due.Kind == RunEventKind.Reset) return;
        if ((due.Kind == RunEventKind.ExtraTime) != general.isTimeUpReward) return;
        nextEvent++;
        game.controller.general.GiveReward();
    }

    /// <summary>After step <paramref name="step"/>: its check against the replay's.</summary>
    public void Compare(int step, byte check)
    {
        if (DivergedAt >= 0) return;
        if (step >= Replay.Steps || Replay.Checks[step] != check) DivergedAt = step;
    }
}
