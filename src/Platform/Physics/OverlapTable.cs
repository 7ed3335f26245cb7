using System.Reflection;
using Jitter2.Collision;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// Keeps the physics engine's table of overlapping pairs small. The engine walks the whole table in every step and
/// never makes it smaller than 16,384 slots, which cost more than all the rest of a step for the few pairs a course
/// has (a car among its road, rails and gates). The table is made small when the world starts, and again once a
/// pile of debris that made it grow has settled. This reaches into the engine's own workings (the pinned version's):
/// where they are not as expected nothing is changed, and the world is only slower.
/// </summary>
internal sealed class OverlapTable
{
    /// <summary>Slots in the small table: room for 512 pairs before the engine grows it.</summary>
    public const int SmallSlots = 1024;

    private readonly DynamicTree tree;
    private readonly Action<int>? resize;

    public OverlapTable(DynamicTree tree)
    {
        this.tree = tree;
        const BindingFlags inside = BindingFlags.NonPublic | BindingFlags.Instance;
        var table = typeof(DynamicTree).GetField("potentialPairs", inside)?.GetValue(tree);
        var method = table?.GetType().GetMethod("Resize", inside, [typeof(int)]);
        resize = method?.CreateDelegate<Action<int>>(table);
        Shrink();
    }

    /// <summary>The table has the small size (false where the engine's workings were not found).</summary>
    public bool IsSmall => tree.HashSetInfo.TotalSize <= SmallSlots;

    /// <summary>
    /// Makes the table fit its pairs again when it is much larger than they need (after the first step, after a pile
    /// has settled): the smallest size of at least <see cref="SmallSlots"/> with four slots a pair, once the table is
    /// four times that, so a pile that stays touching keeps a table of its own size rather than the engine's large one.
    /// </summary>
    public void Shrink()
    {
        if (resize is null) return;
        var (slots, pairs) = tree.HashSetInfo;
        var fit = SmallSlots;
        while (fit < pairs * 4) fit *= 2;
        if (slots >= fit * 4) resize(fit);
    }
}
