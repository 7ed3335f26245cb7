using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Replays.Records;

namespace StuntDrive.Logic.Core;

/// <summary>
/// What the next gameplay visit plays: the level chosen (mode and level, or a custom course in their place), the
/// vehicle, the run to watch instead of a drive, and whether the level starts at once. The menus, the command line
/// and the editor's test drive choose through these few operations alone; the game's process-wide names
/// (<c>ModeSelection.mode_selected</c>, <c>LevelSelection.levelSelected</c>, <c>VehicleSelection.selectedVehicle</c>)
/// read and write the current engine's request.
/// </summary>
public sealed class PlayRequest
{
    /// <summary>The verified run the next visit shows instead of a drive (its path kept), or null.</summary>
    private Verification? watched;

    /// <summary>The level chosen; a fresh request plays mode 0, level 0.</summary>
    public LevelChoice Choice { get; private set; }

    /// <summary>The custom course played instead of the mode's level, or null for a shipped level.</summary>
    public CustomCourse? CustomCourse { get; private set; }

    /// <summary>The vehicle chosen, 0 to 5.</summary>
    public int Vehicle { get; private set; }

    /// <summary>The next visit starts its level at once, without the objective panel.</summary>
    public bool StartsAtOnce { get; private set; }

    /// <summary>The mode (0 ramp, any other value stunt); the level and any custom course stay chosen.</summary>
    public void ChooseMode(int mode) => Choice = Choice with { Mode = mode };

    /// <summary>A level of the chosen mode: a shipped level, so a custom course chosen before is put aside.</summary>
    public void ChooseLevel(int level)
    {
        ChooseCustomCourse(null);
        Choice = Choice with { Level = level };
    }

    /// <summary>A shipped level by its mode and level at once.</summary>
    public void ChooseLevel(LevelChoice shipped)
    {
        ChooseMode(shipped.Mode);
        ChooseLevel(shipped.Level);
    }

    /// <summary>A custom course to play in place of the mode's level; null goes back to the mode's level.</summary>
    public void ChooseCustomCourse(CustomCourse? course)
    {
        CustomCourse = course;
        Choice = Choice with { Custom = course?.Id };
    }

    public void ChooseVehicle(int vehicle) => Vehicle = vehicle;

    /// <summary>The next visit shows this run; the visit takes it (<see cref="TakeWatched"/>).</summary>
    public void Watch(Verification run) => watched = run;

    /// <summary>The run to watch, handed once to the visit that shows it.</summary>
    public Verification? TakeWatched()
    {
        var run = watched;
        watched = null;
        return run;
    }

    /// <summary>The next visit goes past the objective panel (the one-key restart, the editor's test drive).</summary>
    public void StartAtOnce() => StartsAtOnce = true;

    /// <summary>Whether the visit starting now goes past the objective panel; asked once, by that visit.</summary>
    public bool TakeStartAtOnce()
    {
        var atOnce = StartsAtOnce;
        StartsAtOnce = false;
        return atOnce;
    }
}
