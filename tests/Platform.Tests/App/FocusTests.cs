using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Hosting;
using Xunit;

namespace StuntDrive.Platform.Tests.App;

/// <summary>The window's focus as the engine hears of it: at a frame's start, once per change, and the sound goes with it.</summary>
public sealed class FocusTests
{
    [Fact]
    public void A_focus_change_reaches_the_game_at_the_next_frame_once_and_mutes_until_the_focus_is_back()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("Room", scene => scene.CreateObject("Music").AddComponent(new AudioSource { Volume = 0.8f }));
        host.Load("Room");
        var music = host.Scene!.Find("Music")!.RequireComponent<AudioSource>();
        var heard = new List<bool>();
        host.Engine.Application.FocusChanged += heard.Add;
        host.RunFrames(1);

        host.SetFocus(false);
        Assert.Equal((true, 0.8f), (host.Engine.Application.HasFocus, music.AudibleVolume));
        host.RunFrames(1);
        Assert.Equal([false], heard);
        Assert.Equal((false, true, 0f), (host.Engine.Application.HasFocus, host.Engine.Audio.Muted, music.AudibleVolume));

        host.SetFocus(false);
        host.RunFrames(3);
        Assert.Equal([false], heard);

        host.SetFocus(true);
        host.RunFrames(1);
        Assert.Equal([false, true], heard);
        Assert.Equal((false, 0.8f), (host.Engine.Audio.Muted, music.AudibleVolume));
    }

    [Fact]
    public void A_listener_that_fails_is_logged_and_the_frame_and_the_mute_go_on()
    {
        var host = new HeadlessHost();
        host.Engine.Application.FocusChanged += _ => throw new InvalidOperationException("broken");

        host.SetFocus(false);
        host.RunFrames(1);

        Assert.Contains("A focus listener failed: InvalidOperationException: broken", host.Engine.Log.Lines);
        Assert.True(host.Engine.Audio.Muted);
        Assert.Equal(1, host.Engine.Time.FrameCount);
    }

    [Fact]
    public void A_change_and_its_return_between_two_frames_is_no_change()
    {
        var host = new HeadlessHost();
        var heard = new List<bool>();
        host.Engine.Application.FocusChanged += heard.Add;

        host.SetFocus(false);
        host.SetFocus(true);
        host.RunFrames(2);

        Assert.Empty(heard);
        Assert.False(host.Engine.Audio.Muted);
    }
}
