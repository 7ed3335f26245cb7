using System.Text;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// The course open in the editor, kept across a test drive: its file, the document with its history, its autosave,
/// the piece the cursor stands on and the last thing the editor has to say.
/// </summary>
public sealed class CourseEditing
{
    private CourseEditing(string path, CourseDocument document)
    {
        Path = path;
        Document = document;
        Autosave = new CourseAutosave(path);
    }

    public string Path { get; }

    public CourseDocument Document { get; }

    public CourseAutosave Autosave { get; }

    /// <summary>The piece the cursor stands on: edits lay new pieces in after it.</summary>
    public int Cursor { get; set; }

    /// <summary>The hurdle, danger zone or prop the move, turn and remove keys act on; null when none is.</summary>
    public CourseTarget? Selected { get; set; }

    /// <summary>The last test drive as it was driven: the next one races it as a ghost.</summary>
    public Verification? LastDrive { get; set; }

    /// <summary>The editor's last word (saved, proven, why not), shown until the next.</summary>
    public string Status { get; set; } = "";

    /// <summary>Opens a course file (a broken one too), with the unsaved work an autosave kept of it taken back.</summary>
    public static CourseEditing Open(string path)
    {
        var saved = EditorFiles.ReadText(path);
        var name = System.IO.Path.GetFileName(path);
        var recovered = CourseAutosave.Recover(path, saved);
        var editing = new CourseEditing(path, recovered is null ? CourseDocument.Open(name, saved) : CourseDocument.Recovered(name, recovered, saved));
        if (recovered is not null) editing.Status = "Unsaved work from last time was kept and is back: save it, or undo to the file.";
        return editing;
    }

    /// <summary>A new course in the folder, under the first free name of "my-course-N.json"; not on disk until saved.</summary>
    public static CourseEditing New(string folder)
    {
        var path = FreeName(folder, "my-course");
        return new CourseEditing(path, CourseDocument.Recovered(System.IO.Path.GetFileName(path), StarterCourse.Text(), ""));
    }

    /// <summary>A copy of a course's text as a new file in the folder, named after it; not on disk until saved.</summary>
    public static CourseEditing Copy(string folder, string baseName, string text)
    {
        var path = FreeName(folder, baseName);
        return new CourseEditing(path, CourseDocument.Recovered(System.IO.Path.GetFileName(path), text, ""));
    }

    /// <summary>Writes the course durably (as every save of the game: a torn file is never left) and clears its autosave.</summary>
    public void Save()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        LocalDisk.Instance.WriteDurably(Path, Encoding.UTF8.GetBytes(Document.Text));
        Document.MarkSaved();
        Autosave.Clear();
    }

    private static string FreeName(string folder, string baseName)
    {
        for (var n = 1; ; n++)
        {
            var path = System.IO.Path.Combine(folder, n == 1 ? baseName + ".json" : $"{baseName}-{n}.json");
            if (!File.Exists(path) && !File.Exists(path + CourseAutosave.Suffix)) return path;
        }
    }
}
