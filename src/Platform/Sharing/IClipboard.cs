namespace StuntDrive.Platform.Sharing;

/// <summary>The system clipboard (the window host puts text on the desktop's clipboard).</summary>
public interface IClipboard
{
    void SetText(string text);
}
