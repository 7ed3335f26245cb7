/*
 * Drives the main menu through its named buttons and sliders and checks what they leave behind in
 * the stored settings, the two audio sources, the panels, the sprites and the engine's toast, log
 * and URL records. Most tests start from Open, which can write settings before the scene is built,
 * so they are in place when the menu first reads them. AdsControl is reached through static
 * members, and its isGlintAd flag shows whether an interstitial was requested. The volume restart
 * test instead uses a settings store on a real folder, because it needs two separate game starts.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

public sealed class MainMenuTests
{
    /// <summary>
    /// The callback runs before the scene loads, and one frame has already run when the host is
    /// returned. A setting written later through menu.Settings would miss the menu's opening.
    /// </summary>
    private static MenuHost Open(Action<Platform.Settings.SettingsStore>? stored = null) => new(SceneNames.MainMenu, stored: stored);

    private static float SliderValue(MenuHost menu, string name) => menu.Object(name).RequireComponent<Slider>().Value;

    [Fact]
    public void First_run_plays_at_half_volume_on_the_main_panel_with_buttons_as_steering()
    {
        var menu = Open();

        // Nothing is stored here, so 0.5 is the default, and the sliders must agree with the audio
        // sources.
        Assert.Equal(0.5f, menu.Music.Volume);
        Assert.Equal(0.5f, menu.Effects.Volume);
        Assert.Equal(0.5f, SliderValue(menu, "MusicVolume"));
        Assert.Equal(0.5f, SliderValue(menu, "SoundsVolume"));
        Assert.True(menu.IsShown("MainPanel"));
        Assert.False(menu.IsShown("SettingsPanel"));
        Assert.False(menu.IsShown("ExitPanel"));
        Assert.Equal("StuntDrive", menu.Text("Title"));

        menu.Press("Settings");

        Assert.True(menu.IsShown("SettingsPanel"));
        Assert.False(menu.IsShown("MainPanel"));
        Assert.Equal(GameSprites.ButtonSelected.Name, menu.SpriteOf("Buttons"));
        Assert.Equal(GameSprites.ButtonSecondary.Name, menu.SpriteOf("Steering"));
        Assert.Equal(GameSprites.ButtonSecondary.Name, menu.SpriteOf("Tilt"));
        // Zero is also the number that pressing Buttons stores, so the highlighted choice and the
        // setting agree.
        Assert.Equal(0, menu.Settings.GetInt(SettingsKeys.Steer));
    }

    [Fact]
    public void The_main_panel_shows_the_version_the_build_gives_the_game_in_its_corner()
    {
        var menu = Open();

        var built = typeof(GameVersion).Assembly.GetName().Version!.ToString(3);
        Assert.Equal(built, GameVersion.Number);
        Assert.Equal("v" + built, menu.Text("Version"));
        Assert.True(menu.IsShown("Version"));
        menu.Press("Settings");
        Assert.False(menu.IsShown("Version"));
    }

    [Fact]
    public void The_main_menu_brings_the_ad_coordinator_which_shows_the_banner_two_seconds_in()
    {
        var menu = Open();
        // Without load latency, only the menu's own delay decides when the banner appears. The two
        // checks fall on either side of two seconds: about 1.8 s, then about 2.3 s.
        menu.Host.Engine.Ads.LoadLatencySeconds = 0f;
        Assert.NotNull(AdsControl.Instance);

        menu.Host.RunSeconds(1.8f);
        Assert.Null(menu.Host.Engine.Ui.FindActive<Image>("SponsorBanner"));

        menu.Host.RunSeconds(0.5f);
        Assert.NotNull(menu.Host.Engine.Ui.FindActive<Image>("SponsorBanner"));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("https://example.org/developer?id=stuntdrive", "https://example.org/developer?id=stuntdrive")]
    public void More_games_opens_the_store_page_when_one_is_set_and_says_so_when_none_is(string link, string? opened)
    {
        var menu = Open();
        // Set after the menu has opened, so the press must read the link at that moment and not a
        // copy taken at start.
        AdsControl.Instance!.More_Apps_Link_Android = link;

        menu.Press("MoreApp");

        // SingleOrDefault gives null when nothing was opened and throws when there are two
        // entries, so a link opened twice by one press fails as well.
        Assert.Equal(opened, menu.Host.Urls.Opened.SingleOrDefault()?.AbsoluteUri);
        Assert.Equal(opened is null ? AdsControl.StoreUnavailableText : null, menu.Host.Engine.Toast.Text);
    }

    [Fact]
    public void A_stored_silent_music_volume_stays_silent()
    {
        var menu = Open(s =>
        {
            // The start flag is stored as 1 together with the volume, the same pair that moving a
            // slider writes. Zero must then count as a chosen volume and not as a missing one that
            // falls back to 0.5.
            s.SetInt(SettingsKeys.StartMusicVolume, 1);
            s.SetFloat(SettingsKeys.MusicVolume, 0f);
        });

        Assert.Equal(0f, menu.Music.Volume);
        // Looks at the volume recorded with each play of the menu track, so a start at 0.5 that is
        // silenced afterwards would fail too.
        Assert.All(menu.Host.Audio.Played.Where(p => p.ClipName == GameClips.MusicMenu.Name), p => Assert.Equal(0f, p.Volume));
        Assert.Equal(0f, SliderValue(menu, "MusicVolume"));
        Assert.Equal(0f, menu.Settings.GetFloat(SettingsKeys.MusicVolume));
        Assert.Equal(0.5f, menu.Effects.Volume);
    }

    [Fact]
    public void Moving_a_slider_stores_the_volume_and_applies_it()
    {
        var menu = Open();

        // Assigning Value is enough to run the change handling: no frame runs before the setting
        // and the audio source are checked.
        menu.Object("SoundsVolume").RequireComponent<Slider>().Value = 0.8f;

        Assert.Equal(1, menu.Settings.GetInt(SettingsKeys.StartSoundVolume));
        Assert.Equal(0.8f, menu.Settings.GetFloat(SettingsKeys.SoundVolume));
        Assert.Equal(0.8f, menu.Effects.Volume);
    }

    [Fact]
    public void Sounds_pressed_twice_returns_to_unmuted()
    {
        var menu = Open();
        menu.Press("Settings");

        menu.Press("Sounds");
        Assert.Equal(1, menu.Settings.GetInt(SettingsKeys.SoundSystem));
        Assert.True(menu.Effects.Mute);
        // The setting and the mute change with the press itself, while the tint is read only after
        // another frame has run.
        menu.Host.RunFrames(1);
        Assert.Equal(Palette.Grey, menu.Object("Sounds").RequireComponent<Image>().Color);

        menu.Press("Sounds");
        Assert.Equal(0, menu.Settings.GetInt(SettingsKeys.SoundSystem));
        Assert.False(menu.Effects.Mute);
        menu.Host.RunFrames(1);
        Assert.Equal(Palette.White, menu.Object("Sounds").RequireComponent<Image>().Color);
    }

    [Fact]
    public void A_stored_music_mute_is_not_applied_on_opening_and_toggles_from_the_stored_value()
    {
        var menu = Open(s => s.SetInt(SettingsKeys.MusicSystem, 1));
        Assert.False(menu.Music.Mute);
        menu.Press("Settings");

        // The press flips the stored value, not the state of the audio source: 1 becomes 0 and the
        // music, already audible, stays so. The second press goes from 0 to 1 and mutes it.
        menu.Press("Music");
        Assert.Equal(0, menu.Settings.GetInt(SettingsKeys.MusicSystem));
        Assert.False(menu.Music.Mute);

        menu.Press("Music");
        Assert.Equal(1, menu.Settings.GetInt(SettingsKeys.MusicSystem));
        Assert.True(menu.Music.Mute);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_stored_steering_outside_the_choices_shows_none_chosen(int stored)
    {
        var menu = Open(s => s.SetInt(SettingsKeys.Steer, stored));

        menu.Press("Settings");

        foreach (var control in new[] { "Buttons", "Steering", "Tilt" })
            Assert.Equal(GameSprites.ButtonSecondary.Name, menu.SpriteOf(control));
        // Opening the settings panel must leave the odd value as it is, neither clamped nor reset.
        Assert.Equal(stored, menu.Settings.GetInt(SettingsKeys.Steer));
    }

    [Theory]
    [InlineData("Buttons", 0)]
    [InlineData("Steering", 1)]
    [InlineData("Tilt", 2)]
    public void A_steering_choice_is_stored_and_shown_alone(string control, int value)
    {
        // Starts on a different choice, so the press has to change something: 0 starts from 1, 1
        // from 2, and 2 from 0.
        var menu = Open(s => s.SetInt(SettingsKeys.Steer, (value + 1) % 3));
        menu.Press("Settings");

        menu.Press(control);

        Assert.Equal(value, menu.Settings.GetInt(SettingsKeys.Steer));
        foreach (var other in new[] { "Buttons", "Steering", "Tilt" })
            Assert.Equal(other == control ? GameSprites.ButtonSelected.Name : GameSprites.ButtonSecondary.Name, menu.SpriteOf(other));
    }

    [Fact]
    public void Every_button_clicks_and_the_panels_follow_settings_exit_and_back()
    {
        var menu = Open();

        menu.Press("Settings");
        menu.Press("Cross");
        Assert.True(menu.IsShown("MainPanel"));
        menu.Press("Exit");
        Assert.True(menu.IsShown("ExitPanel"));
        menu.Press("No");
        Assert.True(menu.IsShown("MainPanel"));

        // One click for each of the four presses: Settings, Cross, Exit and No.
        Assert.Equal(4, menu.Clicks);
    }

    [Fact]
    public void The_exit_dialog_shows_no_interstitial_before_the_first_level()
    {
        var menu = Open();

        menu.Press("Exit");

        Assert.True(menu.IsShown("ExitPanel"));
        // The flag would have become true if opening the dialog had requested an interstitial, as
        // it does once FirstCycle is stored as 1.
        Assert.False(AdsControl.isGlintAd);
    }

    [Fact]
    public void After_the_first_level_each_exit_dialog_alternates_the_interstitial_network()
    {
        var menu = Open(s => s.SetInt(SettingsKeys.FirstCycle, 1));

        menu.Press("Exit");
        // Only the change between two dialogs is compared, so the test does not depend on which
        // network comes first. No has to close the dialog before Exit can open it again.
        var first = AdsControl.isGlintAd;
        menu.Press("No");
        menu.Press("Exit");

        Assert.NotEqual(first, AdsControl.isGlintAd);
    }

    [Theory]
    [InlineData("Game1")]
    [InlineData("Game2")]
    [InlineData("Game3")]
    public void Promotion_tiles_open_an_empty_link_which_is_refused_and_say_so_beside_the_buttons(string tile)
    {
        var menu = Open();

        menu.Press(tile);

        Assert.Empty(menu.Host.Urls.Opened);
        Assert.Contains(menu.Host.Engine.Log.Lines, l => l.StartsWith("Refused to open \"\"", StringComparison.Ordinal));
        Assert.Equal(AdsControl.StoreUnavailableText, menu.Host.Engine.Toast.Text);
        // Compares screen boxes: the notice must not cover any of the listed buttons, and the
        // failure message names the one it covers.
        var ui = menu.Host.Engine.Ui;
        var notice = ui.BoxOf(menu.Host.Engine.Overlay.Notices.FindChild(ToastNotice.ObjectName)!);
        foreach (var button in new[] { "Promotions", "Game1", "Game2", "Game3", "MoreApp", "RateUs", "Settings" })
            Assert.False(notice.Overlaps(ui.BoxOf(menu.Object(button))), $"the notice covers {button}");
        Assert.True(menu.IsShown("MainPanel"));
        Assert.False(menu.Host.Engine.Application.QuitRequested);
    }

    [Fact]
    public void Yes_quits_the_game()
    {
        var menu = Open();
        menu.Press("Exit");

        menu.Press("Yes");

        // Quitting is only a request recorded by the engine, so the test process keeps running and
        // can read it.
        Assert.True(menu.Host.Engine.Application.QuitRequested);
    }

    [Fact]
    public void Play_opens_the_mode_selection()
    {
        var menu = Open();

        // The scene switch happens in the frame after the press, so a plain Press would still find
        // the main menu.
        menu.PressAndStep("Play");

        menu.AssertScene(SceneNames.ModeSelection);
    }

    [Theory]
    [InlineData("MusicVolume")]
    [InlineData("SoundsVolume")]
    public void A_volume_moved_twice_is_still_there_when_the_game_starts_again(string slider)
    {
        var folder = Directory.CreateTempSubdirectory("stuntdrive-volume-");
        try
        {
            var menu = new MenuHost(SceneNames.MainMenu, Store(folder));
            // Two different values with a frame after each: a store that kept only the first
            // change would bring back 0.3 instead of 0.7.
            menu.Object(slider).RequireComponent<Slider>().Value = 0.3f;
            menu.Host.RunFrames(1);
            menu.Object(slider).RequireComponent<Slider>().Value = 0.7f;
            menu.Host.RunFrames(1);
            Assert.Equal(0.7f, slider == "MusicVolume" ? menu.Music.Volume : menu.Effects.Volume);

            // The first game is never shut down, so 0.7 must already be on disk when the second
            // one reads the folder.
            var again = new MenuHost(SceneNames.MainMenu, Store(folder));
            // Each start checks in the background that the analytics log can be written, with a probe file in the
            // folder: those checks finish before the folder is deleted.
            menu.Host.Engine.Analytics.PendingCheck?.Wait(TimeSpan.FromSeconds(30));
            again.Host.Engine.Analytics.PendingCheck?.Wait(TimeSpan.FromSeconds(30));

            Assert.Equal(0.7f, SliderValue(again, slider));
            Assert.Equal(0.7f, slider == "MusicVolume" ? again.Music.Volume : again.Effects.Volume);
            // The volume that was not moved keeps its default, which shows that music and effects
            // are stored under separate keys.
            Assert.Equal(0.5f, slider == "MusicVolume" ? again.Effects.Volume : again.Music.Volume);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Builds a new store on each call, so two games given the same folder share only what was
    /// written to disk.
    /// </summary>
    private static Platform.Settings.SettingsStore Store(DirectoryInfo folder) =>
        new(new Platform.Settings.SettingsFile(folder.FullName, new Platform.Logging.GameLog()));
}
