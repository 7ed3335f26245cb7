using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// Keeps one interface object shown exactly while any of its sources is active: the result rows that several end
/// panels share, or the skip button while an opening sequence runs. It sits on an object that stays on.
/// </summary>
public sealed class ShowWhileAnyActive : Behaviour
{
    public SceneObject target = null!;
    public List<SceneObject> sources = new();

    protected override void OnLateFrame()
    {
        var any = false;
        for (var i = 0; i < sources.Count && !any; i++) any = sources[i].ActiveInHierarchy;
        target.SetActive(any);
    }
}
