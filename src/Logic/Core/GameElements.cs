using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Core;

/// <summary>Base of every gameplay behaviour: reaches the scene's one <see cref="Game"/> root.</summary>
public abstract class GameElements : Behaviour
{
    private Game? root;

    /// <summary>The scene's root, found by a search by type and kept while it stays active.</summary>
    public Game game
    {
        get
        {
            if (root is { IsActive: true }) return root;
            root = Engine.FindObjectOfType<Game>() ?? throw new InvalidOperationException("The scene has no active Game root.");
            return root;
        }
    }
}
