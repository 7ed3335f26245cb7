using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>A drawn element of the user interface.</summary>
public abstract class Widget : Component
{
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;
}
