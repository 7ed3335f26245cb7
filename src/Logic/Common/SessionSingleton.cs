using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Common;

/// <summary>The rule of the behaviours that live as long as their game: the first one lives on across scene loads, a newcomer removes itself.</summary>
public static class SessionSingleton
{
    /// <summary>
    /// When another live behaviour of the type exists, destroys the newcomer's object and returns false; otherwise
    /// marks its object to survive scene loads and returns true.
    /// </summary>
    public static bool Claim<T>(T newcomer) where T : Behaviour
    {
        var live = new List<T>();
        newcomer.Engine.FindObjectsOfType(live);
        if (live.Exists(other => other != newcomer))
        {
            newcomer.Engine.Scenes.Destroy(newcomer.Object);
            return false;
        }
        newcomer.Engine.Scenes.KeepAcrossLoads(newcomer.Object);
        return true;
    }
}
