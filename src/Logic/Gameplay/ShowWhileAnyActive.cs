using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// Keeps one interface object shown exactly while any of its sources is active and, when panels are given, one of
/// those panels is open: the result rows that several end panels share, or the skip button while an opening
/// sequence runs in play. It sits on an object that stays on.
/// </summary>
public sealed class ShowWhileAnyActive : Behaviour
{
    public SceneObject target = null!;
    public List<SceneObject> sources = new();
    public List<SceneObject> panels = new();

    protected override void OnLateFrame() => target.SetActive(AnyActive(sources) && (panels.Count == 0 || AnyActive(panels)));

    private static bool AnyActive(List<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy) return true;
        return false;
    }
}
