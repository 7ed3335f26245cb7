using System.Numerics;

namespace StuntDrive.Desktop.Input;

/// <summary>
/// Every press and release of the left button, in order, handed to the game one step a frame: a release, a press, or
/// a press with its release (a full click, as a touchpad tap or a quick click makes), so no press is lost however
/// quick, and a second click in the same frame waits for the next one. Where the event source is missing or falls
/// silent, the window library's own state of the button is taken once it has disagreed for a few frames.
/// </summary>
public sealed class PointerButtonQueue
{
    /// <summary>Frames the window library's state may disagree before it is taken: the events are read a little later than it.</summary>
    public const int PatienceFrames = 3;

    private readonly Queue<(bool Down, Vector2 At)> pending = new();
    private int disagreeing;

    /// <summary>An event source feeds the queue; without one the window library's state is taken at once.</summary>
    public bool HasSource { get; set; }

    /// <summary>Whether the button is down as the game was last told.</summary>
    public bool Held { get; private set; }

    public int Pending => pending.Count;

    public void Add(bool down, Vector2 at) => pending.Enqueue((down, at));

    /// <summary>
    /// This frame's step, with the pointer where the window library puts it and the button as it reads it.
    /// </summary>
    public PointerFrame Next(Vector2 pointer, bool libraryHeld)
    {
        var pressed = false;
        var released = false;
        var at = pointer;
        if (pending.TryDequeue(out var first))
        {
            if (first.Down && !Held)
            {
                (pressed, Held, at) = (true, true, first.At);
                if (pending.TryPeek(out var then) && !then.Down)
                {
                    pending.Dequeue();
                    (released, Held) = (true, false);
                }
            }
            else if (!first.Down && Held)
            {
                (released, Held) = (true, false);
            }
            disagreeing = 0;
        }
        else if (libraryHeld != Held && ++disagreeing >= (HasSource ? PatienceFrames : 1))
        {
            disagreeing = 0;
            Held = libraryHeld;
            (pressed, released) = (libraryHeld, !libraryHeld);
        }
        else if (libraryHeld == Held)
        {
            disagreeing = 0;
        }
        return new PointerFrame(pressed, released, Held, at);
    }
}
