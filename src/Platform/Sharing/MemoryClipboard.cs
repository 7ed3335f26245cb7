namespace StuntDrive.Platform.Sharing;

/// <summary>A clipboard that only keeps the last text (tests and hosts without a desktop).</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public void SetText(string text) => Text = text;

    public string GetText() => Text;
}
