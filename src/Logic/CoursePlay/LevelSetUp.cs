using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>
/// What a level object brings to the gameplay scene when it is the one played: the designer's values for the models
/// (health, cash on failure, the end and game-over waits, the completion text), its fail zone, its opening sequence,
/// the texts of its gate count and first award's count, and the main camera's first look at its start. The scene builder fills one on every level, so building the scene
/// needs no choice; the general controller applies the chosen level's when the scene starts.
/// </summary>
public sealed class LevelSetUp : Component
{
    /// <summary>The level's designer values for the gameplay models.</summary>
    public PlaySettings Play = new();

    /// <summary>The object with the level's fail-zone triggers; another life makes it live again.</summary>
    public SceneObject? FailZone;

    /// <summary>The level's opening sequence, which the skip button skips through.</summary>
    public StartingEffect? Opening;

    /// <summary>The scene's main camera: it looks at the start point from behind until the follow camera takes over.</summary>
    public Transform? Camera;

    /// <summary>
    /// Gives the models this level's values and links and puts the camera behind its start. The level's physics bodies
    /// are made here, while the scene loads, so switching the level on costs its first frame nothing.
    /// </summary>
    public void ApplyTo(Game game)
    {
        PhysicsWorld.Of(Object.Scene).Prepare(Object);
        var general = game.model.general;
        var level = game.model.level;
        general.PlayerHealth = Play.PlayerHealth;
        general.isCalculateAwardOnFailed = Play.IsCalculateAwardOnFailed;
        level.isLevelEndTime = Play.IsLevelEndTime;
        level.EndTime = Play.EndTime;
        level.isGameOverDelay = Play.IsGameOverDelay;
        level.GameOverDelay = Play.GameOverDelay;
        level.isLevelCompleteExtraText = Play.CompletedText.Length > 0;
        level.CompletedText = Play.CompletedText;
        foreach (var rows in game.model.ui.failureCashRows) rows.SetActive(Play.IsCalculateAwardOnFailed);
        if (FailZone is not null) general.LevelFailedTrigger = FailZone;
        var view = GetComponent<LevelView>();
        if (view is not null) PrepareTexts(general, view);
        if (Camera is not null && view?.StartingPoint is { } start) LookAtStart(Camera, start);
    }

    /// <summary>The texts the cash labels, the gate count and the award's count will show on this level, made now rather than in play.</summary>
    private void PrepareTexts(GeneralModel general, LevelView view)
    {
        _ = view.CashTexts(Engine.Settings.GetInt(SettingsKeys.Cash));
        _ = view.GateTexts;
        general.AwardCounter?.Prepare(view);
    }

    private static void LookAtStart(Transform camera, Transform start)
    {
        var flat = Vector3.Normalize(start.Forward with { Y = 0f });
        if (!float.IsFinite(flat.X)) flat = Vector3.UnitZ;
        camera.Position = start.Position - flat * 10f + Vector3.UnitY * 4.5f;
        camera.Rotation = Facing.LookRotation(start.Position + Vector3.UnitY - camera.Position);
    }
}
