using System.Numerics;

namespace StuntDrive.Desktop.Input;

/// <summary>Where every press and release of the left button comes from, however quick, beside the window library's state.</summary>
public interface IPointerButtonSource : IDisposable
{
    /// <summary>
    /// Adds every button event that arrived since the last call to the queue, in order; <paramref name="size"/> is the
    /// window's client size in pixels.
    /// </summary>
    void Drain(PointerButtonQueue queue, Vector2 size);
}
