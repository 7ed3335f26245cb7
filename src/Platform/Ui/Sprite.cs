namespace StuntDrive.Platform.Ui;

/// <summary>
/// A look for images and buttons, as the game names it: the interface carries it to the window, whose painter knows
/// how to draw it. Written <see cref="Name"/> in logs and tests.
/// </summary>
public abstract record Sprite
{
    public abstract string Name { get; }

    public sealed override string ToString() => Name;
}
