using StuntDrive.Platform.Input;

namespace StuntDrive.Logic.Editor.Screen;

/// <summary>
/// The editor's list of values (see <see cref="EditorValues"/>) and the ways to change them: the chosen one by steps
/// with keys (fine ones with Shift), any one by a drag of its row, or typed in exactly.
/// </summary>
public sealed class ValueControls
{
    private readonly CourseEditing editing;
    private readonly Action<string> say;
    private readonly ValueEntry entry = new();
    private ValueField? typing;
    private string? beforeDrag;
    private bool dragApplied;

    public ValueControls(CourseEditing editing, Action<string> say)
    {
        this.editing = editing;
        this.say = say;
    }

    public IReadOnlyList<ValueField> Fields { get; private set; } = [];

    /// <summary>The row the keys change and Enter types.</summary>
    public int Chosen { get; private set; }

    public bool IsTyping => entry.IsTyping;

    private CourseDocument Document => editing.Document;

    /// <summary>The values as the course and the cursor now stand.</summary>
    public void Refresh()
    {
        Fields = Document.Course is { Track.Count: > 0 } course ? EditorValues.Of(course, editing.Cursor) : [];
        Chosen = Math.Clamp(Chosen, 0, Math.Max(0, Fields.Count - 1));
    }

    public void Choose(int row)
    {
        Chosen = Math.Clamp(row, 0, Math.Max(0, Fields.Count - 1));
        if (Fields.Count > 0) say($"{Fields[Chosen].Name}: {Fields[Chosen].Shown}. Drag it, = and - change it (Shift: fine), Enter types it.");
    }

    /// <summary>Chooses the row so many rows on, round the list.</summary>
    public void ChooseNext(int by)
    {
        if (Fields.Count > 0) Choose(((Chosen + by) % Fields.Count + Fields.Count) % Fields.Count);
    }

    /// <summary>The chosen value changed by so many steps.</summary>
    public void Step(int steps, bool fine)
    {
        if (Chosen < Fields.Count && Fields[Chosen].Step(steps, fine) is { } edit) Document.Apply(edit);
    }

    /// <summary>A drag of a row moved on by so many steps: the drag's first change is an edit, the rest part of it.</summary>
    public void Drag(int row, int steps, bool fine, bool first)
    {
        if (row >= Fields.Count || Fields[row].Step(steps, fine) is not { } edit) return;
        if (first)
        {
            beforeDrag = Document.Text;
            dragApplied = false;
        }
        if (dragApplied) Document.Amend(edit);
        else dragApplied = Document.Apply(edit);
        if (string.Equals(Document.Text, beforeDrag, StringComparison.Ordinal)) dragApplied = false;
    }

    /// <summary>Starts typing a row's value exactly.</summary>
    public void Type(int row)
    {
        if (row >= Fields.Count) return;
        Chosen = row;
        typing = Fields[row];
        entry.Start(typing.Kind == ValueKind.Colour);
        say(TypingLine());
    }

    /// <summary>A key while a value is typed: Enter sets it (or says why it cannot be), Esc gives up.</summary>
    public void Key(Key key)
    {
        var typed = entry.Key(key);
        if (typing is null) return;
        if (entry.IsTyping)
        {
            say(TypingLine());
            return;
        }
        var field = typing;
        typing = null;
        if (typed is null)
        {
            say("");
            return;
        }
        if (field.Set(typed) is { } edit)
        {
            Document.Apply(edit);
            say("");
        }
        else say($"\"{typed}\" is not a {field.Unit}: nothing was changed.");
    }

    private string TypingLine() => $"Type the {typing!.Unit}: {entry.Typed}_   (Enter sets it, Esc stops)";
}
