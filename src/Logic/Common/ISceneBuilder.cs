using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Common;

/// <summary>Builds one scene of the game by name: its objects, panels, buttons, designer values and bindings.</summary>
public interface ISceneBuilder
{
    string SceneName { get; }

    void Build(Scene scene);
}
