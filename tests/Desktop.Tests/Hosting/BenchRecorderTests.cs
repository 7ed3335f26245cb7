using StuntDrive.Desktop.Hosting;
using Xunit;

namespace StuntDrive.Desktop.Tests.Hosting;

public sealed class BenchRecorderTests
{
    private readonly BenchRecorder bench = new(60, "Level");
    private double now;
    private long allocated;

    [Fact]
    public void Each_scenes_first_second_is_start_frames_and_the_rest_steady()
    {
        // The scene's time begins when the frame it took over in ends: here, at 10 ms.
        bench.SceneStarted("Menu");
        Frames(101, 10);
        Assert.Equal((101, 0), (bench.StartFrames, bench.SteadyFrames));
        Frames(50, 10);
        Assert.Equal((101, 50), (bench.StartFrames, bench.SteadyFrames));
        bench.SceneStarted("Level");
        Frames(1, 200);
        Frames(100, 10);
        Assert.Equal((201, 51), (bench.StartFrames, bench.SteadyFrames));
    }

    [Fact]
    public void A_levels_first_ten_seconds_are_checked_for_hitches_but_not_the_frame_that_built_it()
    {
        bench.SceneStarted("Menu");
        Frames(10, 10);
        bench.SceneStarted("Level");
        Frames(1, 500);
        Frames(2, 40);
        Frames(992, 10);
        Frames(5, 50);
        Assert.Equal(994, bench.LevelStartFrames);
        Assert.Contains("level start: 994 frames in the first 10 s of a level, 2 over 33 ms, worst 40.00 ms", Printed());
    }

    [Fact]
    public void Allocations_are_counted_on_steady_frames_only()
    {
        bench.SceneStarted("Menu");
        Frames(100, 10, bytesPerFrame: 1000);
        Frames(40, 10, bytesPerFrame: 24);
        Assert.Contains("allocated: 24 bytes per steady frame on the main thread", Printed());
    }

    [Fact]
    public void Two_compared_render_scales_take_turns_and_each_steady_frame_counts_for_the_one_it_was_drawn_at()
    {
        Assert.Equal(0.7f, bench.ScaleFor(25, 0.7f));
        bench.CompareScales(1f, 0.5f);
        bench.SceneStarted("Level");
        Frames(101, 10);
        for (var frame = 0; frame < 200; frame++)
        {
            var scale = bench.ScaleFor(frame, 1f);
            Assert.Equal(frame / BenchRecorder.TurnFrames % 2 == 0 ? 1f : 0.5f, scale);
            bench.DrawnAt(scale);
            Frames(1, scale == 1f ? 10 : 6);
        }
        var printed = Printed();
        Assert.Contains("at render scale 0.50: frames: 100  p50: 6.00 ms", printed);
        Assert.Contains("at render scale 1.00: frames: 100  p50: 10.00 ms", printed);
        Assert.True(printed.IndexOf("scale 0.50", StringComparison.Ordinal) < printed.IndexOf("scale 1.00", StringComparison.Ordinal));
    }

    [Fact]
    public void The_run_ends_when_its_time_is_up()
    {
        var shortRun = new BenchRecorder(0.5, "Level");
        Assert.False(shortRun.FrameDone(499, 0));
        Assert.True(shortRun.FrameDone(501, 0));
    }

    private void Frames(int count, double milliseconds, long bytesPerFrame = 0)
    {
        for (var i = 0; i < count; i++)
        {
            now += milliseconds;
            allocated += bytesPerFrame;
            bench.FrameDone(now, allocated);
        }
    }

    private string Printed()
    {
        var output = new StringWriter();
        bench.Print(output, "header");
        return output.ToString();
    }
}
