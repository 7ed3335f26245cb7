using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor.Edits;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// A course file open in the editor: its text as it now stands, the course read from it and what the validator says
/// of it, and every earlier text to go back to. An edit is made on a fresh reading of the text and written out again,
/// so undoing every edit gives back the file's own bytes, and a file opened and saved unchanged is written as it was.
/// </summary>
public sealed class CourseDocument
{
    private readonly Stack<string> undone = new();
    private readonly Stack<string> earlier = new();

    private CourseDocument(string fileName, string text, string savedText)
    {
        FileName = fileName;
        SavedText = savedText;
        Text = text;
        Load(text);
    }

    /// <summary>The file's name, as errors name it.</summary>
    public string FileName { get; }

    public string Text { get; private set; }

    /// <summary>The text as it was when last opened or saved.</summary>
    public string SavedText { get; private set; }

    /// <summary>The course the text holds; null while the text cannot be read as a course (mend it with <see cref="ReplaceText"/>).</summary>
    public CourseFile? Course { get; private set; }

    /// <summary>Every error of the text, in the validator's words; empty when the course is valid.</summary>
    public IReadOnlyList<CourseError> Errors { get; private set; } = [];

    public bool IsChanged => !string.Equals(Text, SavedText, StringComparison.Ordinal);

    public bool CanUndo => earlier.Count > 0;

    public bool CanRedo => undone.Count > 0;

    /// <summary>Raised after every edit, undo and redo.</summary>
    public event Action? Changed;

    /// <summary>A file as it was read (a broken one too: its errors are listed and it can be mended).</summary>
    public static CourseDocument Open(string fileName, string text) => new(fileName, text, text);

    /// <summary>
    /// A document whose text is <paramref name="text"/> (an autosave taken back, say) against the file as saved,
    /// so it counts as changed until it is saved.
    /// </summary>
    public static CourseDocument Recovered(string fileName, string text, string savedText) => new(fileName, text, savedText);

    /// <summary>Makes the edit; false when the text cannot be read as a course or the edit changes nothing.</summary>
    public bool Apply(ICourseEdit edit) => Course is not null && Replace(Edited(edit));

    /// <summary>
    /// Makes the edit as part of the one before it (the later steps of a drag): undo takes both back at once; an edit
    /// that brings back the text before them leaves no step to undo.
    /// </summary>
    public bool Amend(ICourseEdit edit)
    {
        if (Course is null || !earlier.TryPeek(out var before)) return Apply(edit);
        var text = Edited(edit);
        if (string.Equals(text, Text, StringComparison.Ordinal)) return false;
        if (SameCourse(text, before))
        {
            earlier.Pop();
            text = before;
        }
        undone.Clear();
        Show(text);
        return true;
    }

    /// <summary>Puts a text in place of the whole file (mending a file that cannot be read); false when it is the same.</summary>
    public bool ReplaceText(string text) => Replace(text);

    public bool Undo() => Step(earlier, undone);

    public bool Redo() => Step(undone, earlier);

    /// <summary>The text now stands saved.</summary>
    public void MarkSaved() => SavedText = Text;

    /// <summary>Whether an edited text holds the course an earlier one does (which may be written in its own way).</summary>
    private bool SameCourse(string text, string earlierText)
    {
        if (string.Equals(text, earlierText, StringComparison.Ordinal)) return true;
        try
        {
            return string.Equals(text, CourseWriter.Write(CourseReader.Read(FileName, Readable(earlierText))), StringComparison.Ordinal);
        }
        catch (CourseFileException)
        {
            return false;
        }
    }

    /// <summary>The text with the edit made on a fresh reading of it.</summary>
    private string Edited(ICourseEdit edit)
    {
        var course = CourseReader.Read(FileName, Readable(Text));
        edit.Apply(course);
        return CourseWriter.Write(course);
    }

    private bool Replace(string text)
    {
        if (string.Equals(text, Text, StringComparison.Ordinal)) return false;
        earlier.Push(Text);
        undone.Clear();
        Show(text);
        return true;
    }

    private bool Step(Stack<string> from, Stack<string> to)
    {
        if (!from.TryPop(out var text)) return false;
        to.Push(Text);
        Show(text);
        return true;
    }

    private void Show(string text)
    {
        Text = text;
        Load(text);
        Changed?.Invoke();
    }

    /// <summary>The text without a byte-order mark, which the document keeps so the file is saved with the bytes it had.</summary>
    private static string Readable(string text) => text.TrimStart('\uFEFF');

    private void Load(string text)
    {
        try
        {
            Course = CourseReader.Read(FileName, Readable(text));
            Errors = CourseValidator.Check(FileName, Course);
        }
        catch (CourseFileException e)
        {
            Course = null;
            Errors = e.Errors;
        }
    }
}
