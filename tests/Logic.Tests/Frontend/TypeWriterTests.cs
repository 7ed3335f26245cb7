/*
 * Watches the text of the loading screen being typed, by reading the label and counting the tick
 * sounds the audio host has recorded. OpenLoadingText sets the scene up, and the tests then switch
 * the text object off and on to restart the typing.
 */
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

public sealed class TypeWriterTests
{
    private const string Loading = "Loading the course...";

    /// <summary>The loading screen with a load long enough to watch its text type out.</summary>
    private static (MenuHost Game, SceneObject Text) OpenLoadingText()
    {
        // The load time has to be set before the loading scene opens, so the host starts in the
        // main menu and moves on from there.
        var game = new MenuHost(SceneNames.MainMenu);
        game.Host.Engine.Scenes.BackgroundLoadSeconds = 30f;
        game.Open(SceneNames.Loading);
        return (game, game.Object("LoadingText"));
    }

    private static int Ticks(MenuHost game) => game.Host.Audio.CountPlays(GameClips.TypewriterTick.Name);

    [Fact]
    public void The_loading_text_types_out_with_one_tick_per_character_while_game_time_stands_still()
    {
        var (game, text) = OpenLoadingText();
        // With the time scale at zero, the typing can finish only if it runs on unscaled time.
        game.Host.Engine.Time.Scale = 0f;

        var typer = text.RequireComponent<UITextTypeWriter>();

        Assert.True(game.Host.RunUntil(() => !typer.IsSequenceRunning("PlayText"), 5f));

        Assert.Equal(Loading, game.Text("LoadingText"));
        // Spaces and dots tick too: the text has 21 characters, so 21 ticks are expected.
        Assert.Equal(Loading.Length, Ticks(game));
    }

    [Fact]
    public void After_an_interrupted_run_only_the_part_typed_so_far_is_typed_again()
    {
        var (game, text) = OpenLoadingText();
        Assert.True(game.Host.RunUntil(() => game.Text("LoadingText").Length == 3, 1f));
        text.SetActive(false);
        // Clearing the record drops the ticks of the first run, so the 3 counted below belong to
        // the second run alone.
        game.Host.Audio.Clear();

        text.SetActive(true);
        // One second is the same limit within which the first three characters had to appear, so
        // the second run has time to finish.
        game.Host.RunSeconds(1f);

        Assert.Equal(Loading[..3], game.Text("LoadingText"));
        Assert.Equal(3, Ticks(game));
    }

    [Fact]
    public void An_empty_label_types_nothing_and_ticks_never()
    {
        var (game, text) = OpenLoadingText();
        // The label is emptied while its object is inactive, so the run that begins on
        // reactivation finds no text from the start.
        text.SetActive(false);
        text.RequireComponent<Platform.Ui.Label>().Text = "";
        game.Host.Audio.Clear();

        text.SetActive(true);
        game.Host.RunFrames(1);

        Assert.Equal("", game.Text("LoadingText"));
        Assert.Equal(0, Ticks(game));
        Assert.False(text.RequireComponent<UITextTypeWriter>().IsSequenceRunning("PlayText"));
    }
}
