using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// Objects that each hold something while they are active (all input, the banners' dim): the hold stands while any
/// of them is active and not destroyed. The newest is last.
/// </summary>
internal sealed class HolderSet
{
    /// <summary>Room for the few holders a scene has, so the first of them to switch on allocates nothing.</summary>
    private readonly List<SceneObject> holders = new(8);

    public IReadOnlyList<SceneObject> Items => holders;

    public bool AnyActive
    {
        get
        {
            foreach (var holder in holders)
                if (IsHolding(holder)) return true;
            return false;
        }
    }

    public static bool IsHolding(SceneObject holder) => holder is { IsDestroyed: false, ActiveInHierarchy: true };

    public void Add(SceneObject holder)
    {
        if (!holders.Contains(holder)) holders.Add(holder);
    }

    public void Remove(SceneObject holder) => holders.Remove(holder);

    public void ForgetDestroyed() => holders.RemoveAll(static h => h.IsDestroyed);
}
