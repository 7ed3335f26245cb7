using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Frontend;

namespace StuntDrive.Logic.Core;

/// <summary>
/// One chosen level: the mode (0 ramp, any other value stunt) and the level within it as the player picked it,
/// or a custom course. The one place that turns the choice into the level played and into settings keys: the
/// gameplay level index (stunt levels come after the ten ramp levels), the mode's progress key, and the medal and
/// best-time keys, each mode under its own: "Star"+n and "Time"+n for the ramp mode (as stored files have them),
/// "StuntStar"+n and "StuntTime"+n for the stunt mode, n being the per-mode index; a custom course has its own.
/// </summary>
public readonly record struct LevelChoice(int Mode, int Level)
{
    /// <summary>The custom course played instead of a shipped level; null for a shipped level.</summary>
    public CustomCourseId? Custom { get; init; }

    public bool IsCustom => Custom is not null;

    /// <summary>Levels in each mode.</summary>
    public const int LevelsPerMode = 10;

    /// <summary>The gameplay level index of the last stunt level, the last of all.</summary>
    public const int LastGameplayLevel = 2 * LevelsPerMode - 1;

    /// <summary>What the menus and the objective call a custom course.</summary>
    public const string CustomTitle = "Custom course";

    public bool IsStunt => Mode != 0;

    /// <summary>
    /// The child of the level container that is played: the per-mode index, after the ramp levels in stunt mode. A
    /// custom course's scene holds that course alone, as its child 0.
    /// </summary>
    public int GameplayLevel => IsCustom ? 0 : Level + (IsStunt ? LevelsPerMode : 0);

    /// <summary>The key of the mode's highest unlocked level.</summary>
    public string ProgressKey => ProgressKeyOf(Mode);

    /// <summary>Best medal count of the level, under its own mode's key (or its custom course's).</summary>
    public string MedalKey => Custom?.MedalKey ?? (IsStunt ? SettingsKeys.StuntStar(Level) : SettingsKeys.Star(Level));

    /// <summary>Best time in whole seconds of the level, under its own mode's key (or its custom course's).</summary>
    public string BestTimeKey => Custom?.BestTimeKey ?? (IsStunt ? SettingsKeys.StuntTime(Level) : SettingsKeys.Time(Level));

    /// <summary>The last stunt level: completing it opens the final panel.</summary>
    public bool IsLastLevel => !IsCustom && GameplayLevel == LastGameplayLevel;

    /// <summary>The mode's last level opens none after it.</summary>
    public bool IsLastOfMode => Level == LevelsPerMode - 1;

    /// <summary>The choice "Next" leads to: the following level of the same mode, with no upper bound.</summary>
    public LevelChoice Next => this with { Level = Level + 1 };

    /// <summary>The name of the choice's mode, as the menus show it.</summary>
    public string ModeName => IsStunt ? GetModeAndShow.StuntName : GetModeAndShow.RampName;

    /// <summary>The line over the objective: the mode and the level's number, or "Custom course" and the course's name.</summary>
    public string Title => Custom is { } custom ? CustomTitle + "  |  " + custom.Name : ModeName + "  |  Level " + NumberText.Int(Level + 1);

    /// <summary>The level name the analytics reports carry: "level_" and the per-mode index, or the custom course's.</summary>
    public string AnalyticsName => Custom?.AnalyticsName ?? "level_" + NumberText.Int(Level);

    /// <summary>The choice that plays a gameplay level index (0 to 9 ramp, from 10 stunt).</summary>
    public static LevelChoice OfGameplayLevel(int gameplayLevel) =>
        gameplayLevel >= LevelsPerMode ? new LevelChoice(1, gameplayLevel - LevelsPerMode) : new LevelChoice(0, gameplayLevel);

    /// <summary>The key of a mode's highest unlocked level.</summary>
    public static string ProgressKeyOf(int mode) => mode != 0 ? SettingsKeys.StuntLevel : SettingsKeys.Level;

    /// <summary>
    /// Whether completing this level raises the stored progress: it is the highest unlocked level of its mode and
    /// not the mode's last. A custom course raises none.
    /// </summary>
    public bool RaisesProgress(int storedProgress) => !IsCustom && storedProgress == Level && !IsLastOfMode;
}
