using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Online;
using StuntDrive.Logic.Replays.Records;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// The run this visit races: a world run the player chose to race, else the best run of this course in this vehicle,
/// else the course's author run, once it has been re-simulated and reproduced (in the background, from the scene's
/// first frame). None while a replay is watched or re-simulated, or when the session does not race rivals.
/// </summary>
public sealed class Rival : GameElements
{
    private RunSlot slot;
    private bool asking;

    /// <summary>The verified run raced, or null (not yet, or none).</summary>
    public Verification? Run { get; private set; }

    /// <summary>The time of the run raced, when there is one.</summary>
    public float? Time => Run?.Replay.Result.Time;

    /// <summary>The course's author time, the time to beat: the shipped course's author run, or a player's course's author record.</summary>
    public float? AuthorTime { get; private set; }

    /// <summary>When the rival reached destination <paramref name="index"/> by the level clock, or null.</summary>
    public float? ClockAt(int index)
    {
        var destinations = Run?.Replay.Result.Destinations;
        return destinations is not null && index < destinations.Count ? destinations[index].Clock : null;
    }

    protected override void OnFirstFrame()
    {
        var session = GameSession.Of(Engine);
        var general = game.model.general;
        if (general.selected_level >= game.view.level.Transform.ChildCount) return;
        var custom = general.choice.IsCustom ? session.Request.CustomCourse : null;
        AuthorTime = custom is not null ? custom.Author?.Time : AuthorRuns.TimeOf(general.selected_level);
        if (session.Editing?.LastDrive is { } lastDrive && custom is not null && !game.controller.watch.IsWatching)
        {
            Run = lastDrive;
            Engine.Log.Info($"The ghost is the last test drive ({NumberText.Seconds(lastDrive.Replay.DrivenSeconds)} s).");
            return;
        }
        asking = session.Archive.RaceRivals && !game.controller.watch.IsWatching;
        if (!asking) return;
        var course = custom is not null
            ? RunCourse.Custom(custom.Hash)
            : RunCourse.Shipped(general.selected_level, session.Meshes.Catalog.ContentHash(general.selected_level));
        slot = new RunSlot(course, general.selected_vehicle);
    }

    protected override void OnFrame()
    {
        if (!asking) return;
        if (game.controller.run.Playing is not null)
        {
            asking = false;
            return;
        }
        var session = GameSession.Of(Engine);
        var custom = slot.Course.IsCustom ? session.Request.CustomCourse : null;
        Run = Engine.Services.Get<LeaderboardClient>()?.GhostFor(slot.Course) ?? session.Archive.Runs.Reference(slot, custom, Engine.Log);
        if (Run is not null || !session.Archive.Runs.Checking(slot)) asking = false;
        if (Run is { } raced)
            Engine.Log.Info($"The ghost is {(raced == session.Archive.Runs.Best(slot, custom, Engine.Log) ? "the best run" : "the author run")} of {slot.FileName} ({NumberText.Seconds(raced.Replay.Result.Time)} s).");
    }
}
