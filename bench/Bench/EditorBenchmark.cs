using System.Diagnostics;
using StuntDrive.Logic;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Editor;
using StuntDrive.Logic.Editor.Edits;
using StuntDrive.Logic.Editor.Screen;

namespace StuntDrive.Bench;

/// <summary>
/// An edit in the course editor on a course of 60 pieces: the document's edit (read, change, write, check) and the
/// preview built again, as one key press makes them.
/// </summary>
public sealed class EditorBenchmark : IBenchmark
{
    private const int Pieces = 60;
    private const int Edits = 40;
    private const int WarmUps = 5;

    public string Name => "editor";

    public string Description => "one edit in the course editor on a 60-piece course, with the preview rebuilt (goal 50 ms)";

    public void Run(string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("stuntdrive-editor-bench-").FullName;
        try
        {
            var host = StuntDriveGame.CreateHeadlessHost(customCourses: new CustomCourseLibrary(folder, []));
            var editing = CourseEditing.New(folder);
            Grow(editing.Document);
            GameSession.Of(host.Engine).Editing = editing;
            host.Load(SceneNames.CourseEditor);
            host.RunFrames(2);
            var screen = host.Engine.FindObjectOfType<CourseEditorScreen>()!;
            for (var i = 0; i < WarmUps; i++)
            {
                screen.Adjust(i % 2 == 0 ? 1 : -1, second: false);
                host.RunFrames(1);
            }
            var times = new double[Edits];
            var builds = new double[Edits];
            var preview = host.Engine.FindObjectOfType<CoursePreview>()!;
            for (var i = 0; i < Edits; i++)
            {
                editing.Cursor = i % Pieces;
                var start = Stopwatch.GetTimestamp();
                screen.Adjust(i % 2 == 0 ? 1 : -1, second: false);
                host.RunFrames(1);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var applies = new double[Edits];
            for (var i = 0; i < Edits; i++)
            {
                var start = Stopwatch.GetTimestamp();
                editing.Document.Apply(new ReplacePiece(i % Pieces, PieceKinds.Adjusted(editing.Document.Course!.Track[i % Pieces], 1, false)));
                applies[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds - preview.LastBuildMilliseconds;
                builds[i] = preview.LastBuildMilliseconds;
            }
            Array.Sort(applies);
            Array.Sort(builds);
            Console.WriteLine($"of which the document's edit p50 {applies[Edits / 2]:F1} ms, the preview's build p50 {builds[Edits / 2]:F1} ms");
            Array.Sort(times);
            Console.WriteLine($"editor edit on a {editing.Document.Course!.Track.Count}-piece course: p50 {times[Edits / 2]:F1} ms, max {times[^1]:F1} ms (goal 50 ms)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Lays pieces on the starter course until it has 60: runs of straights, bends both ways and jumps.</summary>
    private static void Grow(CourseDocument document)
    {
        TrackPieceType[] cycle = [TrackPieceType.Straight, TrackPieceType.CurveLeft, TrackPieceType.Straight, TrackPieceType.CurveRight, TrackPieceType.RampUp,
            TrackPieceType.Gap, TrackPieceType.RampDown, TrackPieceType.Straight, TrackPieceType.BankLeft, TrackPieceType.BankRight];
        for (var i = 0; document.Course!.Track.Count < Pieces; i++)
            document.Apply(new InsertPiece(document.Course.Track.Count - 1, PieceKinds.New(cycle[i % cycle.Length])));
    }
}
