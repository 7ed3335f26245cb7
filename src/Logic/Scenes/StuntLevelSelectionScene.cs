/*
 * Gives the shared level selection builder its stunt settings: scene name, mode 1 and the sprite
 * of a pressed stunt card.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>The stunt mode's level selection.</summary>
public sealed class StuntLevelSelectionScene : LevelSelectionSceneBuilder
{
    public override string SceneName => SceneNames.StuntLevelSelection;

    protected override int Mode => 1;

    protected override Sprite HighlightSprite => GameSprites.ButtonAccent;
}
