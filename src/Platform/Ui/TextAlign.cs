namespace StuntDrive.Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
