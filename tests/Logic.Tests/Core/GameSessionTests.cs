/*
 * Plays whole games on headless hosts to prove that mode, level, vehicle, ad state and settings
 * belong to one engine, though tests and game code reach most of them through static names. Those
 * statics resolve to the game that is current on the calling thread, and creating a host makes the
 * new game current there. The first test runs two games side by side, held in step by a barrier,
 * and compares what each reads back. The other two put two games on one thread and look at
 * switching between them and at running frames.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Vanta;
using StuntDrive.Platform.Hosting;
using Xunit;

namespace StuntDrive.Logic.Tests.Core;

/// <summary>Every game has its own session: games on two threads, or one after another on one, never see each other's state.</summary>
public sealed class GameSessionTests
{
    /// <summary>
    /// Holds both what the static names say at the end (Mode, Level, Vehicle) and what the course
    /// was really played with (PlayedLevel, PlayedVehicle), so a leak in either shows up
    /// separately. Host is kept so that the caller can still read the settings afterwards.
    /// </summary>
    private sealed record Visit(
        int Mode, int Level, int Vehicle, int PlayedLevel, int PlayedVehicle, bool Completed, int Cash, int EarnedCash,
        bool GlintAd, bool OwnCoordinator, int Interstitials, HeadlessHost Host);

    /// <summary>
    /// One game on its own thread, step by step with the other: the main menu brings the coordinator; the choices
    /// are made through the game's static names; the bot drives the chosen course; the choices are read back.
    /// </summary>
    private static Visit Play(Barrier together, int mode, int level, int vehicle, bool flipsInterstitialNetwork)
    {
        // The method stays synchronous from here to the return: an await could resume on another
        // thread, where the static names would resolve to a different game.
        var host = StuntDriveGame.CreateHeadlessHost();
        host.Load(SceneNames.MainMenu);
        host.RunFrames(3);
        // Both games are up before either makes a choice, so the writes below happen while two
        // live games exist.
        Meet(together);

        ModeSelection.mode_selected = mode;
        LevelSelection.levelSelected = level;
        VehicleSelection.selectedVehicle = vehicle;
        // Flips the present value instead of setting it, and only one of the two games does so.
        // State shared between them would therefore give both the same flag at the end.
        if (flipsInterstitialNetwork) AdsControl.isGlintAd = !AdsControl.isGlintAd;
        // Both games have written their choices before either loads its course. With shared
        // storage the later writer would win, and one game would load the other's level.
        Meet(together);

        host.Load(SceneNames.GamePlay);
        host.RunFrames(2);
        host.Press("Ok");
        CourseBot.AttachTo(host.Scene!);
        var game = host.Engine.FindObjectOfType<Game>()!;
        var general = game.model.general;
        // Stops on either outcome, so a crashed drive still returns a Visit and fails at the
        // Completed check rather than by running to the limit.
        host.RunUntil(() => general.isLevelComplete || general.isGameOver, 240f);
        host.RunSeconds(3f);
        Meet(together);

        // Earned cash is a float while the wallet is stored as an int, so the earnings are floored
        // to make the two comparable.
        return new Visit(ModeSelection.mode_selected, LevelSelection.levelSelected, VehicleSelection.selectedVehicle,
            general.selected_level, general.selected_vehicle, general.isLevelComplete, host.Settings.GetInt(SettingsKeys.Cash),
            (int)MathF.Floor(game.model.level.CurrentLevelInfo.EarnedCash), AdsControl.isGlintAd,
            AdsControl.Instance is { } ads && ads.Engine == host.Engine, host.Engine.Ads.Vanta.Shows.Count, host);
    }

    /// <summary>Both threads reach this point before either goes on (a thread that failed is not waited for long).</summary>
    private static void Meet(Barrier together)
    {
        // SignalAndWait returns false on a timeout. Without the throw, the surviving game would
        // carry on out of step and the test could pass without any overlap.
        if (!together.SignalAndWait(TimeSpan.FromSeconds(60))) throw new TimeoutException("The other game did not reach the same step.");
    }

    [Fact]
    public async Task Two_games_on_two_threads_play_their_own_levels_with_their_own_choices_cash_and_ads()
    {
        // Two participants, each passing Meet three times; adding a Meet on a path that only one
        // game takes would leave the other waiting until the timeout.
        using var together = new Barrier(2);
        // LongRunning asks for a dedicated thread, since each game blocks in the barrier and plays
        // a whole course.
        var ramp = Task.Factory.StartNew(() => Play(together, mode: 0, level: 2, vehicle: 1, flipsInterstitialNetwork: false), TaskCreationOptions.LongRunning);
        var stunt = Task.Factory.StartNew(() => Play(together, mode: 1, level: 5, vehicle: 3, flipsInterstitialNetwork: true), TaskCreationOptions.LongRunning);
        var visits = await Task.WhenAll(ramp, stunt);
        var (a, b) = (visits[0], visits[1]);

        Assert.Equal((0, 2, 1), (a.Mode, a.Level, a.Vehicle));
        Assert.Equal((1, 5, 3), (b.Mode, b.Level, b.Vehicle));
        Assert.Equal((2, 1), (a.PlayedLevel, a.PlayedVehicle));
        // Stunt level 5 is played as gameplay level 15, because the stunt courses follow the ten
        // ramp levels.
        Assert.Equal((15, 3), (b.PlayedLevel, b.PlayedVehicle));
        Assert.True(a.Completed && b.Completed);
        // The earnings have to differ, or the two wallet checks below could not tell one game's
        // cash from the other's.
        Assert.NotEqual(a.EarnedCash, b.EarnedCash);
        Assert.Equal(a.EarnedCash, a.Cash);
        Assert.Equal(b.EarnedCash, b.Cash);
        Assert.False(a.GlintAd);
        Assert.True(b.GlintAd);
        Assert.True(a.OwnCoordinator && b.OwnCoordinator);
        Assert.Equal(1, a.Interstitials);
        Assert.Equal(1, b.Interstitials);
        // Each game has a medal under its own mode's key and nothing under the key of the other
        // game, so the settings are separate too.
        Assert.NotEqual(0, a.Host.Settings.GetInt(SettingsKeys.Star(2)));
        Assert.Equal(0, a.Host.Settings.GetInt(SettingsKeys.StuntStar(5)));
        Assert.NotEqual(0, b.Host.Settings.GetInt(SettingsKeys.StuntStar(5)));
        Assert.Equal(0, b.Host.Settings.GetInt(SettingsKeys.Star(2)));
    }

    [Fact]
    public void A_new_game_starts_from_mode_level_and_vehicle_0_and_leaves_the_one_before_it_as_it_was()
    {
        var first = StuntDriveGame.CreateHeadlessHost();
        first.Load(SceneNames.MainMenu);
        first.RunFrames(3);
        ModeSelection.mode_selected = 1;
        LevelSelection.levelSelected = 4;
        VehicleSelection.selectedVehicle = 2;
        // Set to true because a new game starts with false; the check on the second game would
        // otherwise prove nothing.
        AdsControl.isGlintRewardAd = true;
        var coordinator = AdsControl.Instance;

        var second = StuntDriveGame.CreateHeadlessHost();

        Assert.Equal((0, 0, 0), (ModeSelection.mode_selected, LevelSelection.levelSelected, VehicleSelection.selectedVehicle));
        Assert.False(AdsControl.isGlintRewardAd);
        Assert.Null(AdsControl.Instance);
        // Creating the second host left it current on this thread, so the first game must be made
        // current before the static names read its values again.
        first.Engine.MakeCurrent();
        Assert.Equal((1, 4, 2), (ModeSelection.mode_selected, LevelSelection.levelSelected, VehicleSelection.selectedVehicle));
        Assert.True(AdsControl.isGlintRewardAd);
        Assert.Same(coordinator, AdsControl.Instance);
        Assert.NotNull(second.Engine);
    }

    [Fact]
    public void A_frame_runs_with_its_own_game_current_whichever_game_the_thread_made_current_last()
    {
        var played = StuntDriveGame.CreateHeadlessHost();
        played.Load(SceneNames.MainMenu);
        played.RunFrames(3);
        played.Load(SceneNames.Loading);
        // The result is dropped on purpose: creating the host is enough to make another game
        // current before the first one runs its frames.
        StuntDriveGame.CreateHeadlessHost();

        played.RunSeconds(1f);

        // Reads the flag through the played engine itself, whereas the next line goes through the
        // static name. True here and false there shows that the frames wrote to their own game and
        // that the newer game is current again afterwards.
        Assert.True(AdState.Of(played.Engine).IsGlintAd);
        Assert.False(AdsControl.isGlintAd);
        Assert.Equal(SceneNames.GamePlay, played.Engine.Scenes.ActiveSceneName);
    }
}
