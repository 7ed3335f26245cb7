using System.Text;
using StuntDrive.Logic.Content.Custom;

namespace StuntDrive.Logic.Editor;

/// <summary>The editor's reading of a course file or its autosave: as UTF-8 text, never more than a course file may hold.</summary>
public static class EditorFiles
{
    public static string ReadText(string path)
    {
        const int max = CustomCourseReader.MaxBytes;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[max + 1];
        var read = 0;
        for (int n; read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0;) read += n;
        if (read > max) throw new IOException($"'{path}' is larger than {max >> 20} MB, more than any course takes");
        return Encoding.UTF8.GetString(buffer, 0, read);
    }
}
