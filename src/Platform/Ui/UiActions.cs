namespace StuntDrive.Platform.Ui;

/// <summary>The key actions every interface has, the system's own screens included.</summary>
public static class UiActions
{
    /// <summary>Esc: leaves a panel or a scene (a back, close or resume button).</summary>
    public const string Back = "back";

    /// <summary>Enter: the panel's main button (Ok, Play, Next).</summary>
    public const string Confirm = "confirm";
}
