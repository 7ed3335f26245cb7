using System.Globalization;
using System.Numerics;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor.Edits;
using StuntDrive.Platform.Input;

namespace StuntDrive.Logic.Editor.Screen;

/// <summary>
/// The hurdle, danger zone or prop selected in the editor, and the keys, pad buttons and mouse drags that move it
/// along the road and across it, turn a camera, make a danger zone longer or shorter and remove the thing; every
/// change one edit to undo. Shift makes each step a fine one.
/// </summary>
public sealed class SelectionControls
{
    /// <summary>Metres a step moves a thing along the road, and across it; and with Shift.</summary>
    public const float AlongStep = 2f;

    public const float AcrossStep = 1f;

    public const float FineShare = 0.25f;

    /// <summary>Degrees a step turns a camera; metres a step adds to a danger zone.</summary>
    public const float TurnStep = 15f;

    public const float ResizeStep = 5f;

    /// <summary>How near a click must be to a thing to take hold of it, in metres.</summary>
    public const float Reach = 5f;

    private readonly CourseEditing editing;
    private readonly CoursePreview preview;
    private readonly Action<string> say;
    private TrackPlace? dragTo;

    public SelectionControls(CourseEditing editing, CoursePreview preview, Action<string> say)
    {
        this.editing = editing;
        this.preview = preview;
        this.say = say;
    }

    /// <summary>Whether a thing is being dragged with the mouse.</summary>
    public bool IsDragging { get; private set; }

    private CourseDocument Document => editing.Document;

    private TrackLayout? Layout => preview.Geometry?.Layout;

    /// <summary>Selects a thing (none with null) and says what it is and how it is moved.</summary>
    public void Select(CourseTarget? target)
    {
        editing.Selected = target;
        Follow();
    }

    /// <summary>The next thing on the cursor's piece, the first when none is selected; none after the last (false then).</summary>
    public bool Next()
    {
        if (Document.Course is not { Track.Count: > 0 } course) return false;
        Select(PlacedThings.Next(course, editing.Cursor, editing.Selected));
        return editing.Selected is not null;
    }

    /// <summary>Takes a key for the selected thing; false when none is selected or the key is not one of its.</summary>
    public bool Key(Key key, bool fine)
    {
        if (editing.Selected is null) return false;
        var step = fine ? FineShare : 1f;
        switch (key)
        {
            case Platform.Input.Key.Left: MoveBy(-AlongStep * step, 0f); return true;
            case Platform.Input.Key.Right: MoveBy(AlongStep * step, 0f); return true;
            case Platform.Input.Key.Up: MoveBy(0f, AcrossStep * step); return true;
            case Platform.Input.Key.Down: MoveBy(0f, -AcrossStep * step); return true;
            case Platform.Input.Key.Comma: TurnOrResize(-step); return true;
            case Platform.Input.Key.Period: TurnOrResize(step); return true;
            case Platform.Input.Key.Delete: Remove(); return true;
            case Platform.Input.Key.N: _ = Next(); return true;
            case Platform.Input.Key.Escape: Select(null); return true;
            default: return false;
        }
    }

    /// <summary>Takes a pad button for the selected thing: the cross moves it, the bumpers turn or resize it, X removes it, B lets go.</summary>
    public bool Pad(PadButton button)
    {
        if (editing.Selected is null) return false;
        switch (button)
        {
            case PadButton.DpadLeft: MoveBy(-AlongStep, 0f); return true;
            case PadButton.DpadRight: MoveBy(AlongStep, 0f); return true;
            case PadButton.DpadUp: MoveBy(0f, AcrossStep); return true;
            case PadButton.DpadDown: MoveBy(0f, -AcrossStep); return true;
            case PadButton.LeftBumper: TurnOrResize(-1f); return true;
            case PadButton.RightBumper: TurnOrResize(1f); return true;
            case PadButton.X: Remove(); return true;
            case PadButton.B: Select(null); return true;
            default: return false;
        }
    }

    public void MoveBy(float along, float across)
    {
        if (Target() is { } target && Layout is { } layout) Apply(PlacedThings.MoveBy(layout, Document.Course!, target, along, across));
    }

    /// <summary>Turns the selected camera, or makes the selected danger zone longer, by so many steps.</summary>
    public void TurnOrResize(float steps)
    {
        if (Target() is not { } target || Layout is not { } layout) return;
        var course = Document.Course!;
        var edit = target.Section == CourseSection.DangerZones
            ? PlacedThings.Resize(course, target, ResizeStep * steps)
            : PlacedThings.Turn(layout, course, target, TurnStep * steps);
        if (edit is null) say(PlacedThings.NameOf(course, target) + " faces along the road where it stands: only a camera turns.");
        else Apply(edit);
    }

    public void Remove()
    {
        if (Target() is not { } target) return;
        editing.Selected = null;
        Document.Apply(PlacedThings.Remove(Document.Course!, target));
        Follow();
    }

    /// <summary>
    /// A press of the mouse on the 3D view: takes hold of the thing under it (true), or lets go of the selection when
    /// there is none there (false: the press is the cursor's).
    /// </summary>
    public bool Press(Vector3 eye, Vector3 ray)
    {
        if (Document.Course is not { } course || Layout is not { } layout || RoadPlaces.Ground(layout, eye, ray) is not { } point) return false;
        var near = PlacedThings.Nearest(course, layout, point, Reach);
        Select(near);
        IsDragging = near is not null;
        dragTo = null;
        return IsDragging;
    }

    /// <summary>The mouse moved while holding a thing: its marker follows, to the place of the road under the mouse.</summary>
    public void Drag(Vector3 eye, Vector3 ray)
    {
        if (!IsDragging || Layout is not { } layout || RoadPlaces.Ground(layout, eye, ray) is not { } point || Target() is not { } target) return;
        dragTo = RoadPlaces.Nearest(layout, point);
        dragTo.Height = PlacedThings.PlaceOf(Document.Course!, target)!.Height;
        preview.ShowSelection(dragTo, ZoneLength(target));
        say($"Moving {PlacedThings.NameOf(Document.Course!, target)} to {Where(dragTo)}: let go to put it there.");
    }

    /// <summary>The mouse let go: the thing is put where it was dragged to, as one edit.</summary>
    public void Release()
    {
        if (!IsDragging) return;
        IsDragging = false;
        if (dragTo is { } place && Target() is { } target) Apply(PlacedThings.MoveTo(target, place));
        else Follow();
        dragTo = null;
    }

    /// <summary>After any change: a selection that no longer names a thing is dropped; the marker and the cursor follow the one that does.</summary>
    public void Follow()
    {
        var course = Document.Course;
        if (editing.Selected is { } target && (course is null || PlacedThings.PlaceOf(course, target) is null)) editing.Selected = null;
        if (editing.Selected is not { } selected || course is null)
        {
            preview.ShowSelection(null, 0f);
            return;
        }
        var place = PlacedThings.PlaceOf(course, selected)!;
        editing.Cursor = Math.Clamp(place.Piece, 0, course.Track.Count - 1);
        preview.ShowSelection(place, ZoneLength(selected));
        var what = selected.Section == CourseSection.DangerZones ? ", comma and period shorten and lengthen it" : selected.Section == CourseSection.Props
            && course.Props[selected.Index].Kind == PropKind.Camera ? ", comma and period turn it" : "";
        say($"{PlacedThings.NameOf(course, selected)} at {Where(place)}.  Arrows or a drag move it (Shift: fine){what}, Del removes it, N the next, Esc lets go.");
    }

    private void Apply(ICourseEdit edit)
    {
        Document.Apply(edit);
        Follow();
    }

    private CourseTarget? Target() =>
        editing.Selected is { } target && Document.Course is { } course && PlacedThings.PlaceOf(course, target) is not null ? target : null;

    private float ZoneLength(CourseTarget target) =>
        target.Section == CourseSection.DangerZones ? Document.Course!.DangerZones[target.Index].Length : 0f;

    private static string Where(TrackPlace place) =>
        string.Create(CultureInfo.InvariantCulture, $"piece {place.Piece + 1}, {place.At:0.#} m in, ") + (place.Offset == 0f ? "mid-road"
            : string.Create(CultureInfo.InvariantCulture, $"{MathF.Abs(place.Offset):0.#} m {(place.Offset < 0f ? "left" : "right")}"));
}
