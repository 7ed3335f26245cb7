using System.Numerics;
using StuntDrive.Desktop.Input;
using Xunit;

namespace StuntDrive.Desktop.Tests.Input;

public sealed class PointerButtonQueueTests
{
    private static readonly Vector2 Pointer = new(5, 5);
    private static readonly Vector2 At = new(390, 530);

    private static PointerButtonQueue WithSource() => new() { HasSource = true };

    [Fact]
    public void A_press_and_release_in_one_poll_is_a_full_click_at_the_press()
    {
        var queue = WithSource();
        queue.Add(true, At);
        queue.Add(false, Vector2.Zero);

        Assert.Equal(new PointerFrame(true, true, false, At), queue.Next(Pointer, libraryHeld: false));
        Assert.Equal(new PointerFrame(false, false, false, Pointer), queue.Next(Pointer, libraryHeld: false));
    }

    [Fact]
    public void Two_clicks_in_one_poll_are_two_clicks_one_frame_after_the_other()
    {
        var queue = WithSource();
        for (var i = 0; i < 2; i++)
        {
            queue.Add(true, At + new Vector2(i, 0));
            queue.Add(false, Vector2.Zero);
        }

        Assert.Equal(new PointerFrame(true, true, false, At), queue.Next(Pointer, false));
        Assert.Equal(new PointerFrame(true, true, false, At + Vector2.UnitX), queue.Next(Pointer, false));
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void A_hold_is_a_press_then_a_release_frames_later_and_a_release_then_press_in_one_poll_takes_two_frames()
    {
        var queue = WithSource();
        queue.Add(true, At);
        Assert.Equal(new PointerFrame(true, false, true, At), queue.Next(Pointer, false));
        Assert.Equal(new PointerFrame(false, false, true, Pointer), queue.Next(Pointer, true));

        queue.Add(false, Vector2.Zero);
        queue.Add(true, At);
        Assert.Equal(new PointerFrame(false, true, false, Pointer), queue.Next(Pointer, true));
        Assert.Equal(new PointerFrame(true, false, true, At), queue.Next(Pointer, true));
    }

    [Fact]
    public void A_release_without_a_press_it_saw_changes_nothing()
    {
        var queue = WithSource();
        queue.Add(false, Vector2.Zero);

        Assert.Equal(new PointerFrame(false, false, false, Pointer), queue.Next(Pointer, false));
    }

    [Fact]
    public void Without_a_source_the_window_librarys_state_is_taken_at_once()
    {
        var queue = new PointerButtonQueue();

        Assert.Equal(new PointerFrame(true, false, true, Pointer), queue.Next(Pointer, libraryHeld: true));
        Assert.Equal(new PointerFrame(false, false, true, Pointer), queue.Next(Pointer, libraryHeld: true));
        Assert.Equal(new PointerFrame(false, true, false, Pointer), queue.Next(Pointer, libraryHeld: false));
    }

    [Fact]
    public void A_source_that_falls_silent_gives_way_to_the_window_librarys_state_after_a_few_frames()
    {
        var queue = WithSource();
        for (var i = 1; i < PointerButtonQueue.PatienceFrames; i++)
            Assert.False(queue.Next(Pointer, libraryHeld: true).Pressed);

        Assert.Equal(new PointerFrame(true, false, true, Pointer), queue.Next(Pointer, libraryHeld: true));
    }
}
