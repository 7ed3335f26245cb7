/*
 * Checks a two-camera level intro and the typewriter effect that writes its texts. WithIntro
 * builds a play visit whose level holds a complete but inactive intro, and the tests switch it on,
 * run simulated time and compare cameras, text and tick sounds. Writer builds a lone typewriter
 * outside play, so that its pace can be measured closely. Both helpers fill in the components
 * while the object is inactive, because activation is what starts the typing.
 */
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.CoursePlay;

/// <summary>The two-shot intro and the type-writer text it uses.</summary>
public sealed class IntroTests
{
    private static GamePlayVisit WithIntro() =>
        GamePlayVisit.Play(courses: new StandInCourses
        {
            Level = (view, _) =>
            {
                var scene = view.Object.Scene;
                var intro = scene.CreateObject("Intro", view.Object);
                var small = intro.AddComponent<StartingEffectSmall>();
                small.cam1 = scene.CreateObject("Cam 1", intro);
                small.cam2 = scene.CreateObject("Cam 2", intro);
                small.cam2.SetActive(false);
                small.TextShow = scene.CreateObject("IntroText", intro);
                var tick = small.TextShow.AddComponent<AudioSource>();
                var writer = small.TextShow.AddComponent<UITextTypeWriter>();
                writer.txt = small.TextShow.AddComponent<Label>();
                writer.tiktikAudioSource = tick;
                writer.tiktikClip = GameClips.TypewriterTick;
                small.TextShow.SetActive(false);
                small.obj1 = "Reach the gate";
                small.obj2 = "Mind the gap";
                small.camTime = 2f;
                small.objective_speed1 = 1f;
                small.objective_speed2 = 2f;
                // Switched off until the fields above are set; a test starts the intro by
                // activating this object.
                intro.SetActive(false);
            },
        });

    private static string Typed(GamePlayVisit visit) => visit.CourseObject("IntroText").RequireComponent<Label>().Text;

    [Fact]
    public void The_intro_types_the_first_text_then_changes_camera_and_types_the_second()
    {
        var visit = WithIntro();
        visit.CourseObject("Intro").SetActive(true);

        // The camera changes at camTime, 2 s: 1.5 s falls before it, and the further 0.6 s brings
        // the clock to 2.1 s, just after it.
        visit.RunSeconds(1.5f);
        Assert.Equal("Reach the gate", Typed(visit));
        Assert.True(visit.CourseObject("Cam 1").ActiveSelf);
        visit.RunSeconds(0.6f);
        Assert.False(visit.CourseObject("Cam 1").ActiveSelf);
        Assert.True(visit.CourseObject("Cam 2").ActiveSelf);
        // The second text has 12 characters at slowness 2, hence 12 * 2 pauses, with 0.1 s to
        // spare.
        visit.RunSeconds(12 * 2 * UITextTypeWriter.SecondsPerCharacter + 0.1f);

        Assert.Equal("Mind the gap", Typed(visit));
        // Spaces tick too: 14 + 12 characters give 26 ticks.
        Assert.Equal("Reach the gate".Length + "Mind the gap".Length, visit.Plays(GameClips.TypewriterTick));
    }

    [Fact]
    public void An_intro_switched_off_before_its_camera_change_never_shows_the_second_text()
    {
        var visit = WithIntro();
        var intro = visit.CourseObject("Intro");
        intro.SetActive(true);
        visit.RunSeconds(1f);

        intro.SetActive(false);
        Assert.False(visit.CourseObject("IntroText").ActiveSelf);
        // Takes the clock to 3 s, past the 2 s camera change, so a change still pending after the
        // switch-off would show here.
        visit.RunSeconds(2f);

        Assert.True(visit.CourseObject("Cam 1").ActiveSelf);
        Assert.False(visit.CourseObject("Cam 2").ActiveSelf);
        Assert.NotEqual("Mind the gap", Typed(visit));
    }

    /// <summary>
    /// Returns the typewriter object still inactive, with the text to type already in its label;
    /// the caller activates it to begin.
    /// </summary>
    private static (GamePlayVisit Visit, SceneObject Text, Label Label) Writer(string text, float slow)
    {
        var visit = GamePlayVisit.Enter();
        // Short frames keep the rounding of each pause to whole frames well inside the 0.02 s
        // margin used below.
        visit.Host.FrameTime = 0.001f;
        var obj = visit.Host.Scene!.CreateObject("Typed");
        obj.SetActive(false);
        var tick = obj.AddComponent<AudioSource>();
        var writer = obj.AddComponent<UITextTypeWriter>();
        writer.txt = obj.AddComponent<Label>();
        writer.txt.Text = text;
        writer.slow = slow;
        writer.tiktikAudioSource = tick;
        writer.tiktikClip = GameClips.TypewriterTick;
        return (visit, obj, writer.txt);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Typing_takes_the_slowness_times_the_pause_per_character_also_while_the_game_stands_still(float slow)
    {
        var (visit, obj, label) = Writer("Ten chars!", slow);
        Assert.Equal(0f, visit.TimeScale);
        obj.SetActive(true);

        // The first character appears at once, so the tenth is due after nine pauses. Stopping
        // 0.02 s earlier must show nine characters, and one more pause the full text.
        visit.RunSeconds(9 * slow * UITextTypeWriter.SecondsPerCharacter - 0.02f);
        Assert.Equal("Ten chars", label.Text);
        visit.RunSeconds(slow * UITextTypeWriter.SecondsPerCharacter);

        Assert.Equal("Ten chars!", label.Text);
        Assert.Equal(10, visit.Plays(GameClips.TypewriterTick));
    }

    [Fact]
    public void An_empty_label_types_nothing_and_ticks_never()
    {
        var (visit, obj, label) = Writer("", 1f);
        obj.SetActive(true);
        visit.RunSeconds(0.5f);

        Assert.Equal("", label.Text);
        Assert.Equal(0, visit.Plays(GameClips.TypewriterTick));
    }

    [Fact]
    public void Typing_cut_short_types_only_the_part_typed_so_far_when_shown_again()
    {
        var (visit, obj, label) = Writer("Ten chars!", 1f);
        obj.SetActive(true);
        // Characters come at 0, 1 and 2 pauses, so 2.5 pauses leave three of them: "Ten".
        visit.RunSeconds(2.5f * UITextTypeWriter.SecondsPerCharacter);
        Assert.Equal("Ten", label.Text);

        // Showing the object again takes the label's present text as the text to type, and that is
        // now "Ten"; the remaining seven characters are gone.
        obj.SetActive(false);
        obj.SetActive(true);
        visit.RunSeconds(1f);

        Assert.Equal("Ten", label.Text);
    }
}
