using Raylib_cs;
using StuntDrive.Platform.Sharing;

namespace StuntDrive.Desktop.Hosting;

/// <summary>The desktop's clipboard, through the window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);

    public string GetText() => Raylib.GetClipboardText_() ?? "";
}
