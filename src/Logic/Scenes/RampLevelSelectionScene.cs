/*
 * Gives the shared level selection builder its ramp settings: scene name, mode 0 and the sprite of
 * a pressed ramp card.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>The ramp mode's level selection.</summary>
public sealed class RampLevelSelectionScene : LevelSelectionSceneBuilder
{
    public override string SceneName => SceneNames.LevelSelection;

    protected override int Mode => 0;

    protected override Sprite HighlightSprite => GameSprites.ButtonPrimary;
}
