using System.Numerics;
using StuntDrive.Logic.Content.Building;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Editor.Screen;

/// <summary>
/// The course as it now stands, built as the gameplay scene builds it but only to be looked at (nothing in it runs),
/// with a marker on the piece under the cursor and on a piece an error names. Rebuilt after every change that still
/// gives a course; while the text cannot be read the last course built stays.
/// </summary>
public sealed class CoursePreview : Behaviour
{
    private static readonly Vector4 CursorColour = new(1f, 0.54f, 0.12f, 0.9f);
    private static readonly Vector4 ErrorColour = new(0.91f, 0.27f, 0.29f, 0.9f);
    private static readonly Vector4 SelectionColour = new(0.18f, 0.83f, 0.78f, 0.75f);
    private readonly List<Behaviour> behaviours = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<ViewCamera> cameras = new();
    private SceneObject? level;
    private MeshRenderer cursor = null!;
    private MeshRenderer fault = null!;
    private MeshRenderer selection = null!;

    public CourseEditing editing = null!;

    /// <summary>The course the preview shows: its layout places the markers and the camera.</summary>
    public CourseGeometry? Geometry { get; private set; }

    /// <summary>How long the last rebuild took, in milliseconds.</summary>
    public double LastBuildMilliseconds { get; private set; }

    protected override void OnActivated()
    {
        cursor = Marker("Cursor", CursorColour);
        fault = Marker("Fault", ErrorColour);
        selection = Marker("Selection", SelectionColour);
        selection.Object.SetActive(false);
        editing.Document.Changed += Rebuild;
        Rebuild();
    }

    protected override void OnDestroyed() => editing.Document.Changed -= Rebuild;

    /// <summary>Puts the markers on the cursor's piece and on the piece the first error names (none when it names no piece).</summary>
    public void PlaceMarkers(int? faultyPiece)
    {
        Place(cursor, editing.Cursor);
        fault.Object.SetActive(faultyPiece is not null);
        if (faultyPiece is { } piece) Place(fault, piece);
    }

    /// <summary>
    /// Puts the selection's marker on a place (a stretch of <paramref name="length"/> metres straight on from it, for a
    /// danger zone), or takes it away.
    /// </summary>
    public void ShowSelection(TrackPlace? place, float length)
    {
        selection.Object.SetActive(place is not null && Geometry is not null);
        if (place is null || Geometry is not { } g) return;
        var (position, rotation) = g.Layout.UprightPose(place);
        var size = MathF.Max(length, 3f);
        selection.Transform.LocalScale = new Vector3(length > 0f ? g.Layout.At(g.Layout.DistanceOf(place.Piece, place.At)).Width : 3f, 0.4f, size);
        selection.Transform.SetPositionAndRotation(position + Vector3.Transform(new Vector3(0f, 0.35f, length * 0.5f), rotation), rotation);
    }

    /// <summary>Where a piece starts and which way it runs, or the origin where there is no such piece.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseOf(int piece)
    {
        if (Geometry is not { } g || piece < 0 || piece >= g.Course.Track.Count) return (Vector3.Zero, Quaternion.Identity);
        return g.Layout.UprightPose(new TrackPlace { Piece = piece, At = MathF.Min(4f, g.Layout.PieceStart(piece + 1) - g.Layout.PieceStart(piece)) });
    }

    private void Rebuild()
    {
        if (editing.Document.Course is not { } course) return;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        CourseGeometry geometry;
        try
        {
            geometry = CourseGeometry.Build(course);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            return;
        }
        if (level is not null) Engine.Scenes.Destroy(level);
        level = new LevelBuilder(Object.Scene, geometry).Build(Object, 0);
        Quieten(level);
        ShowEveryGate(level);
        level.SetActive(true);
        Geometry = geometry;
        LastBuildMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>
    /// Nothing of the level runs in the editor, its cameras never take the view from the editor's, and its pieces
    /// change with every edit: none is merged into the static world.
    /// </summary>
    private void Quieten(SceneObject built)
    {
        built.GetComponentsInChildren(cameras, includeInactive: true);
        foreach (var c in cameras) c.Priority = int.MinValue;
        built.GetComponentsInChildren(behaviours, includeInactive: true);
        foreach (var b in behaviours) b.Enabled = false;
        built.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.IsStatic = false;
    }

    /// <summary>In play one gate shows at a time; the editor shows them all.</summary>
    private static void ShowEveryGate(SceneObject built)
    {
        if (built.FindChild("Destinations") is not { } gates) return;
        foreach (var gate in gates.Transform.Children) gate.Object.SetActive(true);
    }

    private MeshRenderer Marker(string name, Vector4 colour)
    {
        var obj = Object.Scene.CreateObject(name, Object);
        obj.Transform.LocalScale = new Vector3(13f, 0.25f, 1.2f);
        return obj.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Color = colour, Emissive = true });
    }

    private void Place(MeshRenderer marker, int piece)
    {
        var (position, rotation) = PoseOf(piece);
        marker.Transform.SetPositionAndRotation(position + Vector3.Transform(new Vector3(0f, 0.2f, 0f), rotation), rotation);
    }
}
