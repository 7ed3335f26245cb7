/*
 * Checks how a mode and a level within that mode map to a gameplay level, to the settings keys for
 * progress, medals and best time, and to the rule for unlocking the next level. The theories go
 * from choice to gameplay level and back, then cover progress and custom courses. The expected
 * keys are written out as literals, so a renamed key fails here instead of silently orphaning
 * saved results.
 */
using StuntDrive.Logic.Core;
using Xunit;

namespace StuntDrive.Logic.Tests.Core;

public sealed class LevelChoiceTests
{
    /// <summary>
    /// A mode other than 0 adds 10 to the level and uses the stunt keys, as in mode 1, level 3,
    /// which gives gameplay level 13 and "StuntStar3". Mode 2 behaves like mode 1 here. Last of all
    /// depends on the gameplay level being 19, not on the mode.
    /// </summary>
    public static TheoryData<int, int, int, string, string, string, bool> Choices => new()
    {
        // mode, per-mode level, gameplay level, progress key, medal key, best-time key, last of all
        { 0, 0, 0, "Level", "Star0", "Time0", false },
        { 0, 9, 9, "Level", "Star9", "Time9", false },
        { 1, 0, 10, "StuntLevel", "StuntStar0", "StuntTime0", false },
        { 1, 3, 13, "StuntLevel", "StuntStar3", "StuntTime3", false },
        { 1, 9, 19, "StuntLevel", "StuntStar9", "StuntTime9", true },
        { 2, 4, 14, "StuntLevel", "StuntStar4", "StuntTime4", false },
        // "Next" past the last ramp level plays the first stunt course in the ramp mode, under keys no menu shows.
        { 0, 10, 10, "Level", "Star10", "Time10", false },
        { 0, 19, 19, "Level", "Star19", "Time19", true },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_names_its_gameplay_level_and_its_keys(int mode, int level, int gameplay, string progress, string medal, string time, bool last)
    {
        var choice = new LevelChoice(mode, level);

        Assert.Equal(gameplay, choice.GameplayLevel);
        Assert.Equal(progress, choice.ProgressKey);
        Assert.Equal(medal, choice.MedalKey);
        Assert.Equal(time, choice.BestTimeKey);
        Assert.Equal(last, choice.IsLastLevel);
        // Next adds one to the level and keeps the mode, even after the last level: mode 1, level
        // 9 gives mode 1, level 10.
        Assert.Equal(new LevelChoice(mode, level + 1), choice.Next);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 9)]
    [InlineData(10, 1, 0)]
    [InlineData(19, 1, 9)]
    public void A_gameplay_level_is_played_by_the_choice_of_its_mode_and_place(int gameplay, int mode, int level)
    {
        var choice = LevelChoice.OfGameplayLevel(gameplay);

        Assert.Equal(new LevelChoice(mode, level), choice);
        // Closes the round trip: 13 would become mode 1, level 3, and lead back to 13.
        Assert.Equal(gameplay, choice.GameplayLevel);
    }

    /// <summary>
    /// Progress rises only when the level played equals the stored one. Replaying level 3 with 4
    /// stored changes nothing, nor does level 3 with 2 stored, and level 9 has no further level in
    /// its mode to open.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, true)]
    [InlineData(0, 3, 4, false)]
    [InlineData(0, 3, 2, false)]
    [InlineData(0, 9, 9, false)]
    [InlineData(1, 3, 3, true)]
    [InlineData(1, 8, 8, true)]
    [InlineData(1, 3, 0, false)]
    public void Only_the_highest_unlocked_level_below_the_modes_last_raises_the_progress(int mode, int level, int stored, bool raises) =>
        Assert.Equal(raises, new LevelChoice(mode, level).RaisesProgress(stored));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 9)]
    public void A_custom_course_keeps_its_results_under_its_content_and_raises_no_progress(int mode, int level)
    {
        // Makes a hash of 64 characters, 16 distinct ones and 48 nines, so the expected keys show
        // that only the first 16 are used.
        var hash = "0123456789abcdef" + new string('9', 48);
        var choice = new LevelChoice(mode, level) { Custom = new Logic.Content.Custom.CustomCourseId(hash, "Lakeside Loop") };

        Assert.Equal(("CustomStar0123456789abcdef", "CustomTime0123456789abcdef"), (choice.MedalKey, choice.BestTimeKey));
        // Passes the level itself as the stored progress. For mode 0, level 3 that would raise the
        // progress of a built-in level, so the false comes from the custom course.
        Assert.Equal((0, false, false), (choice.GameplayLevel, choice.IsLastLevel, choice.RaisesProgress(level)));
        Assert.Equal(("Custom course  |  Lakeside Loop", "custom_0123456789abcdef"), (choice.Title, choice.AnalyticsName));
        Assert.DoesNotContain(choice.MedalKey, StoredKeys.AllResultKeys());
    }
}
