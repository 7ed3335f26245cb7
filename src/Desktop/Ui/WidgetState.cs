namespace StuntDrive.Desktop.Ui;

/// <summary>How a control looks this frame.</summary>
public enum WidgetState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
