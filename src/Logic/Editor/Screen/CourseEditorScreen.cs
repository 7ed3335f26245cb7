using System.Text;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Editor.Edits;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Editor.Screen;

/// <summary>
/// The course editor's controls: the cursor along the chain of pieces, pieces laid in, changed and taken out, undo
/// and redo, saving, a test drive of the course as it stands and the bot's proof of it; what it has to say is shown by
/// <see cref="EditorPanels"/>. Every control is a key and a button.
/// </summary>
public sealed class CourseEditorScreen : Behaviour
{
    public CourseEditing editing = null!;
    public CoursePreview preview = null!;
    public OrbitCamera view = null!;
    public EditorPanels panels = null!;
    public AudioSource ad = null!;
    public AudioClip btnclick = null!;

    private SelectionControls selection = null!;
    private ValueControls values = null!;
    private bool padValues;
    private Task<string>? proving;
    private int shipped = -1;
    private int padKind;

    private CourseDocument Document => editing.Document;

    private int PieceCount => Document.Course?.Track.Count ?? 0;

    /// <summary>Whether the bot is driving the course to prove it.</summary>
    public bool IsProving => proving is { IsCompleted: false };

    protected override void OnActivated()
    {
        selection = new SelectionControls(editing, preview, Say);
        values = new ValueControls(editing, Say);
        Document.Changed += Refresh;
    }

    /// <summary>The hurdle, danger zone or prop selected, and what moves it.</summary>
    public SelectionControls Selection => selection;

    /// <summary>The values listed to change, and what changes them.</summary>
    public ValueControls Values => values;

    protected override void OnDestroyed() => Document.Changed -= Refresh;

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame()
    {
        Keys(Engine.Input);
        if (editing.Autosave.Tick(TimeSpan.FromSeconds(Engine.Time.UnscaledDeltaTime), Document) is { } problem) Say(problem);
        if (proving is { IsCompleted: true } done)
        {
            proving = null;
            Say(done.IsCompletedSuccessfully ? done.Result : "The bot could not drive the course: " + done.Exception?.GetBaseException().Message);
        }
        view.LookAt(preview.PoseOf(editing.Cursor).Position);
    }

    public void Lay(TrackPieceType type)
    {
        Click();
        if (Document.Apply(new InsertPiece(editing.Cursor + 1, PieceKinds.New(type)))) MoveCursor(1);
    }

    public void Delete()
    {
        Click();
        if (editing.Selected is not null)
        {
            selection.Remove();
            return;
        }
        if (PieceCount > 1) Document.Apply(new DeletePiece(editing.Cursor));
        editing.Cursor = Math.Clamp(editing.Cursor, 0, Math.Max(0, PieceCount - 1));
        Refresh();
    }

    public void Adjust(int steps, bool second)
    {
        if (Piece() is { } piece) Document.Apply(new ReplacePiece(editing.Cursor, PieceKinds.Adjusted(piece, steps, second)));
    }

    public void Rails()
    {
        Click();
        if (Piece() is { } piece) Document.Apply(new ReplacePiece(editing.Cursor, PieceKinds.WithRails(piece, !piece.Rails)));
    }

    /// <summary>An edit on the cursor's piece or the course (see <see cref="PlacementEdits"/>); nothing where there is no course.</summary>
    public void Place(Func<CourseFile, int, ICourseEdit?> edit)
    {
        Click();
        if (Document.Course is { Track.Count: > 0 } course && edit(course, editing.Cursor) is { } made) Document.Apply(made);
    }

    /// <summary>Places a hurdle, danger zone or prop on the cursor's piece (see <see cref="Place"/>) and selects it.</summary>
    public void PlaceAndSelect(Func<CourseFile, int, ICourseEdit?> edit, CourseSection section)
    {
        var before = Count(section);
        Place(edit);
        if (Count(section) > before) selection.Select(new CourseTarget(section, Count(section) - 1));
    }

    private int Count(CourseSection section) => Document.Course is not { } course ? 0 : section switch
    {
        CourseSection.Hurdles => course.Hurdles.Count,
        CourseSection.DangerZones => course.DangerZones.Count,
        _ => course.Props.Count,
    };

    /// <summary>
    /// Puts the next shipped course in place of this one, as a starting point (undo brings back what was there); the
    /// first press takes the first ramp course.
    /// </summary>
    public void StartFromShipped()
    {
        Click();
        var next = (shipped + 1) % CourseCatalog.LevelCount;
        if (!Document.ReplaceText(EmbeddedCourseSource.Instance.Read(next)!)) return;
        shipped = next;
        editing.Cursor = 0;
        Say($"Starting from the shipped course \"{Document.Course?.Name}\" ({(next < 10 ? "ramp" : "stunt")} level {next % 10 + 1}): O again for the next one, Ctrl+Z to go back.");
    }

    public void MoveCursor(int by)
    {
        if (by != 0 && editing.Selected is not null) selection.Select(null);
        editing.Cursor = Math.Clamp(editing.Cursor + by, 0, Math.Max(0, PieceCount - 1));
        Refresh();
    }

    /// <summary>Puts the cursor on the piece an error names.</summary>
    public void GoTo(CourseTarget target)
    {
        Click();
        if (target.Section == CourseSection.Track) MoveCursor(target.Index - editing.Cursor);
    }

    public void Undo()
    {
        Click();
        if (Document.Undo()) AfterHistory();
    }

    public void Redo()
    {
        Click();
        if (Document.Redo()) AfterHistory();
    }

    private void AfterHistory()
    {
        MoveCursor(0);
        if (editing.Selected is not null) selection.Follow();
    }

    public void Save()
    {
        Click();
        try
        {
            editing.Save();
            Say("Saved as " + editing.Path + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say("Not saved: " + e.Message);
        }
    }

    /// <summary>
    /// Drives the course as it stands, unsaved edits and all, in the car chosen in the garage, from the start lights on
    /// (<paramref name="fromCursor"/>: from a short run-up into the cursor's piece); F5 comes back.
    /// </summary>
    public void TestDrive(bool fromCursor = false)
    {
        Click();
        if (!Ready("drive")) return;
        var session = GameSession.Of(Engine);
        var text = fromCursor && editing.Cursor > 0
            ? CourseWriter.Write(DriveFromPiece.Course(CourseReader.Read(Document.FileName, Document.Text.TrimStart('\uFEFF')), editing.Cursor))
            : Document.Text;
        var driven = CustomCourseReader.FromBytes(editing.Path, Path.GetFileName(editing.Path), Encoding.UTF8.GetBytes(text));
        session.Request.ChooseCustomCourse(driven.IsPlayable ? driven : null);
        if (!driven.IsPlayable)
        {
            Say("The course cannot be driven from this piece: " + driven.Errors[0].Problem);
            return;
        }
        session.Request.StartAtOnce();
        Engine.Log.Info($"Test drive of {Path.GetFileName(editing.Path)}" + (fromCursor && editing.Cursor > 0 ? $" from piece {editing.Cursor + 1}." : "."));
        _ = editing.Autosave.KeepNow(Document);
        Engine.Scenes.Load(SceneNames.GamePlay);
    }

    /// <summary>Saves the course and lets the bot drive it: a completed drive sets its author time, medals and ghost.</summary>
    public void Prove()
    {
        Click();
        if (IsProving || !Ready("prove")) return;
        if (Document.IsChanged) Save();
        if (Document.IsChanged) return;
        var path = editing.Path;
        var vehicle = GameSession.Of(Engine).Request.Vehicle;
        Say("The bot is driving the course...");
        proving = Task.Run(() =>
        {
            var report = new StringWriter();
            var proven = CourseFileCheck.Prove(CustomCourseReader.Read(path), vehicle, report);
            var line = report.ToString().Trim();
            return proven ? "Proven: " + line[(line.IndexOf(':', StringComparison.Ordinal) + 1)..].Trim() + ". The author time and ghost are set." : line;
        });
    }

    public void Back()
    {
        Click();
        _ = editing.Autosave.KeepNow(Document);
        GameSession.Of(Engine).Editing = null;
        Engine.Scenes.Load(SceneNames.CustomCourses);
    }

    private void Keys(InputState input)
    {
        var control = input.ControlHeld || input.KeysPressed.Contains(Key.LeftControl) || input.KeysPressed.Contains(Key.RightControl);
        var shift = input.ShiftHeld || input.KeysPressed.Contains(Key.LeftShift) || input.KeysPressed.Contains(Key.RightShift);
        foreach (var key in input.KeysPressed)
        {
            if (values.IsTyping) values.Key(key);
            else if (control) ControlKey(key, shift);
            else if (!selection.Key(key, shift)) PlainKey(key, shift);
        }
        foreach (var button in input.PadsPressed)
        {
            if (button == PadButton.LeftStick) PadNext();
            else if (padValues) PadValue(button);
            else if (!selection.Pad(button)) PadButtonPressed(button);
        }
        if (input.PointerPressed && !Engine.Ui.IsOverInterface(input.PointerPosition)) PointerDown(input.PointerPosition);
        else if (selection.IsDragging && input.PointerHeld) selection.Drag(view.Transform.Position, Ray(input.PointerPosition));
        else if (selection.IsDragging) selection.Release();
        if (input.WheelDelta != 0f) view.Zoom(input.WheelDelta);
    }

    /// <summary>
    /// The pad's left stick goes through the hurdles, danger zones and props of the piece, then to the values panel
    /// (the cross chooses a row and changes it, the bumpers in fine steps), then back to the piece.
    /// </summary>
    private void PadNext()
    {
        if (padValues)
        {
            padValues = false;
            Say("");
        }
        else if (!selection.Next())
        {
            padValues = true;
            Say("Values with the pad: the cross's up and down choose one, left and right change it, the bumpers finely; B is done.");
        }
    }

    private void PadValue(PadButton button)
    {
        switch (button)
        {
            case PadButton.DpadUp: values.ChooseNext(-1); break;
            case PadButton.DpadDown: values.ChooseNext(1); break;
            case PadButton.DpadLeft: values.Step(-1, fine: false); break;
            case PadButton.DpadRight: values.Step(1, fine: false); break;
            case PadButton.LeftBumper: values.Step(-1, fine: true); break;
            case PadButton.RightBumper: values.Step(1, fine: true); break;
            case PadButton.B: PadNext(); break;
            default: PadButtonPressed(button); break;
        }
    }

    /// <summary>A pad does what the keys do: the pad's cross moves and changes, its face buttons lay, remove and undo.</summary>
    private void PadButtonPressed(PadButton button)
    {
        switch (button)
        {
            case PadButton.DpadLeft: MoveCursor(-1); break;
            case PadButton.DpadRight: MoveCursor(1); break;
            case PadButton.DpadUp: Adjust(1, second: false); break;
            case PadButton.DpadDown: Adjust(-1, second: false); break;
            case PadButton.A: Lay(PieceKinds.All[padKind]); break;
            case PadButton.Y: padKind = (padKind + 1) % PieceKinds.All.Length; Say("The A button lays a " + PieceNames.Of(PieceKinds.All[padKind]) + "."); break;
            case PadButton.X: Delete(); break;
            case PadButton.LeftTrigger: Undo(); break;
            case PadButton.RightTrigger: Redo(); break;
            case PadButton.LeftBumper: view.Turn(-1); break;
            case PadButton.RightBumper: view.Turn(1); break;
            case PadButton.RightStick: view.SwitchView(); break;
            case PadButton.Start: TestDrive(); break;
            case PadButton.Back: Prove(); break;
            case PadButton.B: Back(); break;
        }
    }

    /// <summary>Starts typing the value of a row exactly.</summary>
    public void TypeValue(int row) => values.Type(row);

    /// <summary>Chooses a row for the keys that change values.</summary>
    public void Choose(int row)
    {
        values.Choose(row);
        Refresh();
    }

    /// <summary>A drag of a row's value moved on by so many steps.</summary>
    public void DragValue(int row, int steps, bool fine, bool first) => values.Drag(row, steps, fine, first);

    /// <summary>A press on a hurdle, danger zone or prop takes hold of it to drag; a press on the road elsewhere puts the cursor on the piece it shows.</summary>
    private void PointerDown(System.Numerics.Vector2 point)
    {
        if (preview.Geometry is not { } geometry) return;
        var ray = Ray(point);
        if (selection.Press(view.Transform.Position, ray)) return;
        if (TrackPicking.PieceAt(geometry.Layout, view.Transform.Position, ray) is { } piece) MoveCursor(piece - editing.Cursor);
    }

    private System.Numerics.Vector3 Ray(System.Numerics.Vector2 point) =>
        TrackPicking.Ray(view.Transform.Rotation, view.GetComponent<Platform.Rendering.ViewCamera>()!.FieldOfView, Engine.Ui.ScreenSize, point);

    private void ControlKey(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Z when shift:
            case Key.Y:
                Redo();
                break;
            case Key.Z:
                Undo();
                break;
            case Key.S:
                Save();
                break;
        }
    }

    private void PlainKey(Key key, bool shift)
    {
        if (key is >= Key.One and <= Key.Nine)
        {
            Lay(PieceKinds.All[key - Key.One]);
            return;
        }
        switch (key)
        {
            case Key.Left or Key.PageUp: MoveCursor(-1); break;
            case Key.Right or Key.PageDown: MoveCursor(1); break;
            case Key.Home: MoveCursor(-PieceCount); break;
            case Key.End: MoveCursor(PieceCount); break;
            case Key.Up: Adjust(1, shift); break;
            case Key.Down: Adjust(-1, shift); break;
            case Key.Delete: Delete(); break;
            case Key.R: Rails(); break;
            case Key.G: Place(PlacementEdits.ToggleGate); break;
            case Key.K: Place(PlacementEdits.ToggleCheckpoint); break;
            case Key.H when shift: Place(PlacementEdits.RemoveHurdle); break;
            case Key.L when shift: Place(PlacementEdits.RemoveProp); break;
            case Key.L: PlaceAndSelect(PlacementEdits.AddProp, CourseSection.Props); break;
            case Key.H: PlaceAndSelect(PlacementEdits.AddHurdle, CourseSection.Hurdles); break;
            case Key.D: PlaceAndSelect(PlacedThings.AddDangerZone, CourseSection.DangerZones); break;
            case Key.N: selection.Next(); break;
            case Key.LeftBracket: Place(static (_, _) => PlacementEdits.Clock(-1)); break;
            case Key.RightBracket: Place(static (_, _) => PlacementEdits.Clock(1)); break;
            case Key.V: Place(static (_, _) => PlacementEdits.NextHazard()); break;
            case Key.T: Place(static (_, _) => PlacementEdits.NextScenery()); break;
            case Key.Q: view.Turn(-1); break;
            case Key.E: view.Turn(1); break;
            case Key.W: view.Tilt(1); break;
            case Key.S: view.Tilt(-1); break;
            case Key.Tab: view.SwitchView(); break;
            case Key.F5: TestDrive(fromCursor: shift); break;
            case Key.O: StartFromShipped(); break;
            case Key.Enter: TypeValue(shift && Piece() is { } piece && PieceKinds.HasSecond(piece) ? 1 : values.Chosen); break;
            case Key.F: values.ChooseNext(shift ? -1 : 1); break;
            case Key.Equal or Key.KeypadAdd: values.Step(1, shift); break;
            case Key.Minus or Key.KeypadSubtract: values.Step(-1, shift); break;
            case Key.P: Prove(); break;
            case Key.Escape: Back(); break;
        }
    }

    private TrackPiece? Piece() =>
        Document.Course is { } course && editing.Cursor >= 0 && editing.Cursor < course.Track.Count ? course.Track[editing.Cursor] : null;

    private bool Ready(string what)
    {
        if (Document.Errors.Count == 0) return true;
        Say($"Mend the course first: it has {Document.Errors.Count} problem{(Document.Errors.Count == 1 ? "" : "s")} the game will not {what} past.");
        return false;
    }

    private void Say(string status)
    {
        editing.Status = status;
        Refresh();
    }

    private void Refresh()
    {
        editing.Cursor = Math.Clamp(editing.Cursor, 0, Math.Max(0, PieceCount - 1));
        values.Refresh();
        panels.Show(editing, preview, values);
    }

    private void Click() => ad.PlayOneShot(btnclick);
}
