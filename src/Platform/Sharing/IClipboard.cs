namespace StuntDrive.Platform.Sharing;

/// <summary>The system clipboard (the window host puts text on the desktop's clipboard).</summary>
public interface IClipboard
{
    void SetText(string text);

    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetText();
}
