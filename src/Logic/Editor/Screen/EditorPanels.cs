using System.Globalization;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Editor.Screen;

/// <summary>
/// What the editor shows of the course: its name and whether it is saved, how near it is to the format's limits, the
/// piece under the cursor, the editor's last word, and the validator's errors, each a button that goes to its piece.
/// </summary>
public sealed class EditorPanels : Behaviour
{
    /// <summary>How many errors are listed; the rest are counted.</summary>
    public const int ShownErrors = 5;

    /// <summary>The checks' panel's height with no error listed, and the height each listed error adds.</summary>
    public const float ChecksHeight = 50f;

    public const float ErrorLineHeight = 37f;

    public Label title = null!;
    public Label limits = null!;
    public Label piece = null!;
    public Label status = null!;
    public Label checks = null!;

    /// <summary>The checks' panel, as tall as the errors it lists.</summary>
    public UiRect checksPanel = null!;
    public List<Button> errorButtons = new();
    public List<Label> errorLines = new();
    /// <summary>The rows of the values panel: each a name, a value, and a swatch for a colour.</summary>
    public List<Label> valueNames = new();
    public List<Label> valueShown = new();
    public List<Image> valueSwatches = new();
    public List<SceneObject> valueRows = new();
    public Button undo = null!;
    public Button redo = null!;

    /// <summary>The entry each listed error names, in list order.</summary>
    public List<CourseTarget> errorTargets = new();

    public void Show(CourseEditing editing, CoursePreview preview, ValueControls values)
    {
        ShowValues(values);
        var document = editing.Document;
        var course = document.Course;
        title.Text = (course is null ? LogText.Escape(document.FileName) : LogText.Escape(course.Name)) + (document.IsChanged ? "  (unsaved)" : "");
        ShowLimits(document);
        piece.Text = course is null || course.Track.Count == 0
            ? "The file cannot be read as a course: mend it in a text editor, or undo."
            : $"Piece {NumberText.Int(editing.Cursor + 1)} of {NumberText.Int(course.Track.Count)}: {PieceKinds.Describe(course.Track[editing.Cursor])}"
                + Standing(course, editing.Cursor);
        status.Text = editing.Status;
        ShowErrors(document.Errors);
        undo.Interactable = document.CanUndo;
        redo.Interactable = document.CanRedo;
        preview.PlaceMarkers(errorTargets.FirstOrDefault(static t => t.Section == CourseSection.Track) is { Section: CourseSection.Track } t ? t.Index : null);
    }

    /// <summary>What stands on the piece: ", gate, checkpoint, 2 hurdles, Arrow 1".</summary>
    private static string Standing(Content.Model.CourseFile course, int piece)
    {
        var hurdles = course.Hurdles.Count(h => h.Place.Piece == piece);
        var props = course.Props.Where(p => p.Place.Piece == piece).Select(static p => LogText.Escape(p.Name)).ToList();
        if (props.Count > 2) props = [props[0], $"{NumberText.Int(props.Count - 1)} more props"];
        return (course.Destinations.Any(g => g.Place.Piece == piece) ? ", gate" : "")
            + (course.Checkpoints.Any(c => c.Piece == piece) ? ", checkpoint" : "")
            + (hurdles switch { 0 => "", 1 => ", 1 hurdle", _ => $", {NumberText.Int(hurdles)} hurdles" })
            + (props.Count > 0 ? ", " + string.Join(", ", props) : "");
    }

    private void ShowLimits(CourseDocument document)
    {
        var course = document.Course;
        var shown = CourseLimits.Of(course).Where(static l => l.IsShown).ToList();
        limits.Text = string.Join("    ", shown) + string.Create(CultureInfo.InvariantCulture, $"    Clock {course?.Level.TotalTime ?? 0f:0} s");
        limits.Color = shown.Any(static l => l.Used > l.Max) ? Palette.Red : shown.Any(static l => l.IsNear) ? Palette.Orange : Palette.Silver;
    }

    private void ShowValues(ValueControls values)
    {
        for (var i = 0; i < valueRows.Count; i++)
        {
            var shown = i < values.Fields.Count;
            valueRows[i].SetActive(shown);
            if (!shown) continue;
            var field = values.Fields[i];
            valueNames[i].Text = field.Name;
            valueNames[i].Color = i == values.Chosen ? Palette.Orange : Palette.Silver;
            valueShown[i].Text = field.Shown;
            valueSwatches[i].Object.SetActive(field.Kind == ValueKind.Colour);
            if (field.Kind == ValueKind.Colour) valueSwatches[i].Color = Content.Model.CoursePalette.Parse(field.Shown);
        }
    }

    private void ShowErrors(IReadOnlyList<CourseError> errors)
    {
        errorTargets.Clear();
        checks.Text = errors.Count switch
        {
            0 => "Checks: no problems. Drive it (F5) or prove it (P).",
            1 => "Checks: 1 problem",
            _ => $"Checks: {NumberText.Int(errors.Count)} problems" + (errors.Count > ShownErrors ? $", the first {ShownErrors} below" : ""),
        };
        checks.Color = errors.Count == 0 ? Palette.Green : Palette.Orange;
        checksPanel.SizeDelta = checksPanel.SizeDelta with { Y = ChecksHeight + ErrorLineHeight * Math.Min(errors.Count, ShownErrors) };
        for (var i = 0; i < errorButtons.Count; i++)
        {
            var shown = i < errors.Count;
            errorButtons[i].Object.SetActive(shown);
            if (!shown) continue;
            errorLines[i].Text = LogText.Escape(CourseTarget.Readable(errors[i].Field)) + ": " + errors[i].Problem;
            errorTargets.Add(CourseTarget.Of(errors[i]));
        }
    }
}
