using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Editor;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Core;

/// <summary>
/// What one running game keeps across its scenes: the play request (the player's choices), the run archive and the
/// courses it plays. Each engine has its own, registered by the host's composition root; the names the game reads
/// as process-wide (<c>LevelSelection.levelSelected</c>, ...) read and write the session of the current engine.
/// </summary>
public sealed class GameSession
{
    /// <summary>
    /// A fresh session (mode, level and vehicle 0, no coordinator yet) playing the courses of the mesh cache's catalog,
    /// its runs kept in <paramref name="archive"/> (by default in memory).
    /// </summary>
    public GameSession(CourseMeshCache meshes, RunArchive? archive = null)
    {
        Meshes = meshes;
        Archive = archive ?? new RunArchive(meshes.Catalog);
        if (!Archive.Keeps(meshes.Catalog)) throw new ArgumentException("The run archive keeps the runs of other courses.", nameof(archive));
    }

    /// <summary>The session of the current engine; the game's static names go through it.</summary>
    public static GameSession Current => Of(CurrentEngine.Require());

    /// <summary>The courses played, read from their catalog, with their generated meshes.</summary>
    public CourseMeshCache Meshes { get; }

    /// <summary>What the next gameplay visit plays.</summary>
    public PlayRequest Request { get; } = new();

    /// <summary>The runs kept and the player's course files.</summary>
    public RunArchive Archive { get; }

    /// <summary>The course open in the editor, kept while it is test-driven; null outside the editor.</summary>
    public CourseEditing? Editing { get; set; }

    /// <summary>The vehicle the garage opens on next instead of the last one bought (the one a cash video was watched for); null: none.</summary>
    public int? GarageReturnsTo { get; set; }

    /// <summary>The session an engine was composed with.</summary>
    public static GameSession Of(Engine engine) => engine.Services.Require<GameSession>();
}
