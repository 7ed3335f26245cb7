namespace StuntDrive.Platform.Ui;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
