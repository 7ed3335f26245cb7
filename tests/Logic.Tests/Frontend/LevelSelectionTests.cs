/*
 * Opens the two level selection scenes on prepared settings and checks their locks, highlight,
 * results, scrolling and video rewards. Open fills the settings through a callback for the scene
 * to show; tests that watch or skip a video come in through the main menu with a chosen ad viewer
 * instead. Stored progress counts from zero, so a value of n opens levels 1 to n + 1, and the keys
 * for medals and times are zero-based too, while object names count from one. The selected mode is
 * held in a static field as well as in the settings, so tests that depend on it set both or choose
 * it themselves.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Tests.Core;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

public sealed class LevelSelectionTests
{
    private static MenuHost Open(Action<SettingsStore>? stored = null, string scene = SceneNames.LevelSelection) =>
        new(scene, stored: stored);

    /// <summary>
    /// The number is the one on the card, counted from one, so stored progress 2 leaves number 3
    /// open and number 4 locked.
    /// </summary>
    private static bool Locked(MenuHost levels, int number) => levels.IsShown("Lock" + number);

    /// <summary>
    /// Counts the cards whose video button is really visible, parents included. A card without a
    /// WatchVideo child would throw here, so the hidden buttons have to exist as well.
    /// </summary>
    private static int ShownVideoButtons(MenuHost levels)
    {
        var n = 0;
        for (var i = 1; i <= 10; i++)
            if (levels.Object("Level" + i).FindChild("WatchVideo")!.ActiveInHierarchy) n++;
        return n;
    }

    [Fact]
    public void First_run_opens_level_one_highlighted_silently_with_the_video_on_level_two()
    {
        var levels = Open();

        Assert.False(Locked(levels, 1));
        for (var n = 2; n <= 10; n++) Assert.True(Locked(levels, n));
        Assert.Equal(GameSprites.ButtonPrimary.Name, levels.SpriteOf("Level1"));
        Assert.Equal(GameSprites.ButtonSecondary.Name, levels.SpriteOf("Level2"));
        Assert.True(levels.Object("Level2").FindChild("WatchVideo")!.ActiveInHierarchy);
        Assert.Equal(1, ShownVideoButtons(levels));
        Assert.Equal("Level 1", levels.Text("SelectedLevel"));
        Assert.Equal("Rodi Ruze Mode", levels.Text("ModeName"));
        // The opening highlight must not go through the same click sound or count as a player's
        // press, so the counter is still zero.
        Assert.Equal(0, levels.Clicks);
        Assert.False(levels.IsShown("LevelLocked"));
    }

    [Fact]
    public void With_all_ten_open_no_lock_and_no_video_button_shows()
    {
        // Progress 9 is the last value with a level to open, 9 + 1 = 10, so no card is left to
        // offer a video for.
        var levels = Open(s => s.SetInt(SettingsKeys.Level, 9));

        for (var n = 1; n <= 10; n++) Assert.False(Locked(levels, n));
        Assert.Equal(0, ShownVideoButtons(levels));
        Assert.Equal("Level 10", levels.Text("SelectedLevel"));
        Assert.Equal(GameSprites.ButtonPrimary.Name, levels.SpriteOf("Level10"));
    }

    [Fact]
    public void A_damaged_negative_progress_keeps_level_one_open_and_says_so()
    {
        // A negative value is treated as no progress for what is shown and playable, with a line
        // in the log.
        var levels = Open(s => s.SetInt(SettingsKeys.Level, -4));

        Assert.False(Locked(levels, 1));
        Assert.True(Locked(levels, 2));
        Assert.Equal("Level 1", levels.Text("SelectedLevel"));
        Assert.Contains(levels.Host.Engine.Log.Lines, l => l.Contains("Stored progress -4", StringComparison.Ordinal));

        levels.PressAndStep("Select");

        Assert.Equal(0, LevelSelection.levelSelected);
        levels.AssertScene(SceneNames.VehicleSelection);
        // The damaged value is left as stored, even after a level has been chosen; the correction
        // applies to the display alone.
        Assert.Equal(-4, levels.Settings.GetInt(SettingsKeys.Level));
    }

    [Fact]
    public void A_locked_level_shows_the_locked_dialog_and_cross_brings_back_the_highest_open_level()
    {
        // Progress 2 opens levels 1 to 3. Highlighting level 2 first keeps the player's choice
        // apart from the highest open level, so the test can tell which of them Cross goes to.
        var levels = Open(s => s.SetInt(SettingsKeys.Level, 2));
        levels.Press("Level2");

        levels.Press("Level5");

        Assert.True(levels.IsShown("LevelLocked"));
        // The dialog blocks the screen behind it: Back refuses input while the dialog's own Cross
        // accepts it.
        Assert.False(levels.Host.Engine.Ui.AcceptsInput(levels.Object("Back")));
        Assert.True(levels.Host.Engine.Ui.AcceptsInput(levels.Object("Cross")));
        // The index counts from zero, so 1 is still level 2: pressing a locked level does not move
        // the selection.
        Assert.Equal(1, levels.Behaviour<LevelSelection>().index);
        Assert.Equal(GameSprites.ButtonPrimary.Name, levels.SpriteOf("Level2"));
        Assert.Equal(GameSprites.ButtonSecondary.Name, levels.SpriteOf("Level5"));

        levels.Press("Cross");

        Assert.False(levels.IsShown("LevelLocked"));
        Assert.True(levels.Host.Engine.Ui.AcceptsInput(levels.Object("Back")));
        // Cross does not restore level 2 but moves on to index 2, which is level 3, the highest
        // open one.
        Assert.Equal(2, levels.Behaviour<LevelSelection>().index);
        Assert.Equal(GameSprites.ButtonPrimary.Name, levels.SpriteOf("Level3"));
        Assert.Equal(GameSprites.ButtonSecondary.Name, levels.SpriteOf("Level2"));
    }

    [Fact]
    public void Playing_a_highlighted_open_level_selects_it_and_opens_the_garage()
    {
        var levels = Open(s => s.SetInt(SettingsKeys.Level, 4));
        levels.Press("Level3");
        Assert.Equal("Level 3", levels.Text("SelectedLevel"));

        levels.PressAndStep("Select");

        Assert.Equal(2, LevelSelection.levelSelected);
        levels.AssertScene(SceneNames.VehicleSelection);
        // One click is for the level card and one for Select; the highlight made on opening adds
        // none.
        Assert.Equal(2, levels.Clicks);
    }

    [Fact]
    public void The_stunt_scene_follows_the_stunt_progress_and_goes_back_to_the_modes()
    {
        var levels = Open(s =>
        {
            // The mode is set in the static field and in the settings together, so both sources
            // agree on the stunt mode.
            ModeSelection.mode_selected = 1;
            s.SetInt(SettingsKeys.Mode, 1);
            s.SetInt(SettingsKeys.StuntLevel, 3);
        }, SceneNames.StuntLevelSelection);

        Assert.False(Locked(levels, 4));
        Assert.True(Locked(levels, 5));
        Assert.Equal(GameSprites.ButtonAccent.Name, levels.SpriteOf("Level4"));
        Assert.Equal("DU Vuvez Mode", levels.Text("ModeName"));

        levels.PressAndStep("Back");

        levels.AssertScene(SceneNames.ModeSelection);
    }

    [Fact]
    public void The_row_opens_at_its_start_and_the_arrows_scroll_it_within_its_ends()
    {
        // All levels are open and level 10 is highlighted, yet the row must still start at its
        // left end and not at the highlight.
        var levels = Open(s => s.SetInt(SettingsKeys.Level, 9));
        var content = levels.Object("AllLevels").RequireComponent<UiRect>();
        Assert.Equal(0f, content.AnchoredPosition.X);

        levels.Press("ScrollRight");
        Assert.True(content.AnchoredPosition.X < 0f);
        // Ten more presses are meant to run past the end, so the last of them test that the row
        // stops there.
        for (var i = 0; i < 10; i++) levels.Press("ScrollRight");
        var end = content.AnchoredPosition.X;
        // The furthest position is the visible width less the content's width, a negative number:
        // a row 1000 wide with content of 2500 would stop at -1500.
        Assert.Equal(levels.Host.Engine.Ui.BoxOf(levels.Object("LevelRow")).Size.X - content.SizeDelta.X, end, 3);

        for (var i = 0; i < 10; i++) levels.Press("ScrollLeft");
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    /// <summary>
    /// Zero and negative times count as no time. Minutes are not cut at two digits or turned into
    /// hours: 125 is 2 x 60 + 5, and 6000 is 100 minutes.
    /// </summary>
    [Theory]
    [InlineData(0, "--:--")]
    [InlineData(-5, "--:--")]
    [InlineData(1, "00:01")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(125, "02:05")]
    [InlineData(6000, "100:00")]
    public void Best_times_show_as_minutes_and_seconds(int seconds, string shown)
    {
        // The key index counts from zero, so 6 belongs to the seventh card.
        var levels = Open(s => s.SetInt(SettingsKeys.Time(6), seconds));

        Assert.Equal(shown, levels.Text("BestTime7"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_stored_medal_count_shows_its_own_row_only(int medals)
    {
        var levels = Open(s => s.SetInt(SettingsKeys.Star(3), medals));

        // The child at position n is the row for n medals, with child 0 for none, so exactly one
        // of the four may be active.
        var holder = levels.Object("Medals4").Transform;
        for (var count = 0; count <= 3; count++)
            Assert.Equal(count == medals, holder.GetChild(count).Object.ActiveSelf);
    }

    [Fact]
    public void A_damaged_medal_count_shows_no_medals_and_says_why()
    {
        var levels = Open(s => s.SetInt(SettingsKeys.Star(0), 7));

        var holder = levels.Object("Medals1").Transform;
        // Child 0 stays hidden too: a damaged count shows no row at all, unlike a stored zero.
        for (var count = 0; count <= 3; count++) Assert.False(holder.GetChild(count).Object.ActiveSelf);
        Assert.Contains(levels.Host.Engine.Log.Lines, l => l.Contains("medal count 7", StringComparison.Ordinal));
        Assert.Empty(levels.Errors);
    }

    [Fact]
    public void A_watched_video_opens_exactly_one_more_level_and_the_reload_shows_it()
    {
        var levels = MenuHost.ThroughMainMenu(SceneNames.LevelSelection, AdViewer.WatchesToEnd, s => s.SetInt(SettingsKeys.Level, 2));

        levels.Press("WatchVideo");
        // The reward does not have to come in the frame of the press, so the test runs on until
        // the panel appears, for two seconds at most.
        Assert.True(levels.Host.RunUntil(() => levels.IsShown("UnlockedSuccessPanel"), 2f));

        Assert.Equal(3, levels.Settings.GetInt(SettingsKeys.Level));
        // The progress is already stored, but the lock on level 4 stays until UnlockedOk reloads
        // the scene.
        Assert.True(Locked(levels, 4));

        levels.PressAndStep("UnlockedOk");
        levels.Host.RunFrames(1);

        Assert.False(Locked(levels, 4));
        Assert.True(Locked(levels, 5));
        Assert.True(levels.Object("Level5").FindChild("WatchVideo")!.ActiveInHierarchy);
        Assert.Equal(1, ShownVideoButtons(levels));
    }

    [Fact]
    public void A_skipped_video_opens_nothing()
    {
        var levels = MenuHost.ThroughMainMenu(SceneNames.LevelSelection, AdViewer.Skips);

        levels.Press("WatchVideo");
        // The second gives a wrong reward time to arrive; checking straight after the press would
        // prove little.
        levels.Host.RunSeconds(1f);

        Assert.Equal(0, levels.Settings.GetInt(SettingsKeys.Level));
        Assert.False(levels.IsShown("UnlockedSuccessPanel"));
    }

    /// <summary>
    /// Any mode other than the ramp one leads to the stunt scene.
    /// </summary>
    private static string SceneOf(int mode) => mode == StoredKeys.Ramp ? SceneNames.LevelSelection : SceneNames.StuntLevelSelection;

    [Theory]
    [InlineData(StoredKeys.Ramp)]
    [InlineData(StoredKeys.Stunt)]
    public void A_watched_video_opens_the_next_level_of_its_own_mode_only(int mode)
    {
        // The subtraction relies on the two modes being 0 and 1.
        var other = 1 - mode;
        var levels = MenuHost.ThroughMainMenu(SceneOf(mode), AdViewer.WatchesToEnd, s =>
        {
            ModeSelection.mode_selected = mode;
            s.SetInt(SettingsKeys.Mode, mode);
            // The two modes get different progress, 4 and 1, so a reward paid to the wrong one
            // shows up in either value.
            s.SetInt(StoredKeys.Progress(mode), 4);
            s.SetInt(StoredKeys.Progress(other), 1);
        });

        levels.Press("WatchVideo");
        Assert.True(levels.Host.RunUntil(() => levels.IsShown("UnlockedSuccessPanel"), 2f));

        Assert.Equal(5, levels.Settings.GetInt(StoredKeys.Progress(mode)));
        Assert.Equal(1, levels.Settings.GetInt(StoredKeys.Progress(other)));
    }

    [Theory]
    [InlineData(StoredKeys.Ramp)]
    [InlineData(StoredKeys.Stunt)]
    public void Opened_with_the_other_mode_stored_each_level_scene_shows_its_own_modes_title_and_results(int mode)
    {
        // Both stored mode values point to the other mode, and the two times differ, 65 against 99
        // seconds, so "01:05" can only come from the scene's own mode.
        var levels = Open(s =>
        {
            ModeSelection.mode_selected = 1 - mode;
            s.SetInt(SettingsKeys.Mode, 1 - mode);
            s.SetInt(StoredKeys.BestTime(mode, 0), 65);
            s.SetInt(StoredKeys.BestTime(1 - mode, 0), 99);
        }, SceneOf(mode));

        Assert.Equal(mode == StoredKeys.Stunt ? GetModeAndShow.StuntName : GetModeAndShow.RampName, levels.Text("ModeName"));
        Assert.Equal("01:05", levels.Text("BestTime1"));
    }

    [Theory]
    [InlineData(StoredKeys.Ramp)]
    [InlineData(StoredKeys.Stunt)]
    public void Each_mode_shows_the_medals_and_best_times_stored_under_its_keys(int mode)
    {
        var levels = Open(s =>
        {
            ModeSelection.mode_selected = mode;
            s.SetInt(SettingsKeys.Mode, mode);
            // Medals go to level 4 and a time to level 7, so the test also shows that a level with
            // medals but no time keeps the "--:--" text.
            s.SetInt(StoredKeys.Medals(mode, 3), 2);
            s.SetInt(StoredKeys.BestTime(mode, 6), 125);
        }, SceneOf(mode));

        var holder = levels.Object("Medals4").Transform;
        for (var count = 0; count <= 3; count++) Assert.Equal(count == 2, holder.GetChild(count).Object.ActiveSelf);
        Assert.Equal("02:05", levels.Text("BestTime7"));
        Assert.Equal("--:--", levels.Text("BestTime4"));
    }

    /// <summary>
    /// Keys without a mode in them count for the ramp levels: 95 seconds there read as 01:35, while
    /// the stunt levels show no medals and no time.
    /// </summary>
    [Theory]
    [InlineData(StoredKeys.Ramp, 3, "01:35")]
    [InlineData(StoredKeys.Stunt, 0, "--:--")]
    public void A_settings_file_with_only_the_old_shared_keys_shows_its_results_on_the_ramp_levels_only(int mode, int medals, string bestTime)
    {
        var folder = Directory.CreateTempSubdirectory("stuntdrive-old-keys-");
        try
        {
            // The file has to be on disk before the SettingsStore below is made from that folder.
            File.WriteAllText(Path.Combine(folder.FullName, SettingsFile.FileName),
                """{"ints":{"Level":1,"StuntLevel":1,"Star0":3,"Time0":95,"Cash":400},"floats":{}}""");
            var levels = new MenuHost(SceneOf(mode), new SettingsStore(new SettingsFile(folder.FullName, new StuntDrive.Platform.Logging.GameLog())),
                _ => ModeSelection.mode_selected = mode);

            var holder = levels.Object("Medals1").Transform;
            for (var count = 0; count <= 3; count++) Assert.Equal(count == medals, holder.GetChild(count).Object.ActiveSelf);
            Assert.Equal(bestTime, levels.Text("BestTime1"));
            // Showing the old results must not use them up, so the shared keys still hold their
            // values.
            Assert.Equal(3, levels.Settings.GetInt("Star0"));
            Assert.Equal(95, levels.Settings.GetInt("Time0"));
        }
        finally
        {
            // In the finally block, so the temporary folder goes even when an assertion throws.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Starting from 250 cash and progress 0, the level video adds one level and no cash, while the
    /// cash video adds 3000, giving 3250, and no level.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.VehicleSelection, "FreeCash", SceneNames.LevelSelection, "WatchVideo", 250, 1)]
    [InlineData(SceneNames.LevelSelection, "WatchVideo", SceneNames.VehicleSelection, "FreeCash", 3250, 0)]
    public void A_video_pays_only_the_reward_of_the_screen_that_asked_for_it_after_an_earlier_skipped_one(
        string firstScene, string firstButton, string secondScene, string secondButton, int cash, int level)
    {
        var game = MenuHost.ThroughMainMenu(firstScene, AdViewer.Skips, s => s.SetInt(SettingsKeys.Cash, 250));
        game.Press(firstButton);
        game.Host.RunSeconds(1f);
        // The viewer is changed on the same engine, so anything the skipped request left waiting
        // is still there when the second video is watched to its end.
        game.Host.Engine.Ads.Viewer = AdViewer.WatchesToEnd;
        game.Open(secondScene);

        game.Press(secondButton);
        game.Host.RunSeconds(1f);

        Assert.Equal(cash, game.Settings.GetInt(SettingsKeys.Cash));
        Assert.Equal(level, game.Settings.GetInt(SettingsKeys.Level));
    }

    /// <summary>
    /// These are the nearest values outside the valid range of 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_medal_count_outside_the_marks_shows_none_for_that_level_and_names_it(int stored)
    {
        var levels = Open(s => s.SetInt(SettingsKeys.Star(5), stored));

        var holder = levels.Object("Medals6").Transform;
        for (var count = 0; count <= 3; count++) Assert.False(holder.GetChild(count).Object.ActiveSelf);
        // The neighbour without a stored count still shows its row for no medals, so one bad value
        // does not affect the other cards.
        Assert.True(levels.Object("Medals7").Transform.GetChild(0).Object.ActiveSelf);
        // Comparing the whole list proves that the warning is logged once, and that key index 5 is
        // named as level 6.
        Assert.Equal([$"Stored medal count {stored} of level 6 is out of range; no medals shown."],
            levels.Host.Engine.Log.Lines.Where(static l => l.StartsWith("Stored medal", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_first_run_warns_of_nothing()
    {
        var levels = Open();

        // Settings that were never stored must read as a fresh start and not as damage; the
        // warnings checked for begin with "Stored".
        Assert.DoesNotContain(levels.Host.Engine.Log.Lines, static l => l.StartsWith("Stored", StringComparison.Ordinal));
    }

    [Fact]
    public void The_row_shows_four_whole_cards_with_equal_margins_and_its_dots_follow_the_scroll()
    {
        var levels = Open();
        var ui = levels.Host.Engine.Ui;
        var row = ui.BoxOf(levels.Object("LevelRow"));
        var first = ui.BoxOf(levels.Object("Level1"));
        var fourth = ui.BoxOf(levels.Object("Level4"));

        // The gap left of the first card equals the gap right of the fourth, to two decimals.
        Assert.Equal(first.Position.X - row.Position.X, row.Position.X + row.Size.X - (fourth.Position.X + fourth.Size.X), 2);
        // The fifth card begins at or beyond the right edge, so no part of it shows.
        Assert.True(ui.BoxOf(levels.Object("Level5")).Position.X >= row.Position.X + row.Size.X);
        Assert.Equal([true, true, true, true, false, false, false, false, false, false], Lit(levels));

        levels.Press("ScrollRight");
        levels.Host.RunFrames(1);

        // One press moves the row by two cards, from levels 1 to 4 to levels 3 to 6. The frame run
        // before this lets the dots follow.
        Assert.Equal([false, false, true, true, true, true, false, false, false, false], Lit(levels));
    }

    /// <summary>
    /// Gives one flag per dot in level order, so the dot of level n is at index n - 1. A dot counts
    /// as lit when its colour equals LevelRowPages.InView exactly.
    /// </summary>
    private static bool[] Lit(MenuHost levels) =>
        Enumerable.Range(1, 10).Select(n => levels.Object("PageDot" + n).RequireComponent<Image>().Color == LevelRowPages.InView).ToArray();
}
