using System.Text;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Platform.Files;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// The editor's reading of a course file or its autosave: as UTF-8 text, never more than a course file may hold, and
/// only from a plain file (see <see cref="BoundedFile"/>); throws <see cref="IOException"/> otherwise.
/// </summary>
public static class EditorFiles
{
    public static string ReadText(string path) => Encoding.UTF8.GetString(BoundedFile.Read(path, CustomCourseReader.MaxBytes));
}
