namespace StuntDrive.Platform.Ui;

/// <summary>A button's looks beside its normal one.</summary>
public sealed class SpriteState
{
    public Sprite? Highlighted { get; set; }

    public Sprite? Pressed { get; set; }

    public Sprite? Disabled { get; set; }
}
