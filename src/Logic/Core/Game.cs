using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Core;

/// <summary>The root of the gameplay scene: the data, the level container and the logic.</summary>
public sealed class Game : Behaviour
{
    public Model model = null!;
    public View view = null!;
    public Controller controller = null!;
}
