namespace StuntDrive.Logic.Scenes;

/// <summary>The ramp mode's level selection.</summary>
public sealed class RampLevelSelectionScene : LevelSelectionSceneBuilder
{
    public override string SceneName => SceneNames.LevelSelection;

    protected override string CardSprite => "level/ramp";
}
