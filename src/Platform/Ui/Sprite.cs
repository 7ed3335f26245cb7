namespace StuntDrive.Platform.Ui;

/// <summary>A named look for images and buttons; the window host draws each name in its own procedural style.</summary>
public sealed record Sprite(string Name)
{
    public override string ToString() => Name;
}
