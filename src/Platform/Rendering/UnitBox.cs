using System.Numerics;

namespace StuntDrive.Platform.Rendering;

/// <summary>The box every primitive shape fits in before its transform scales it: 1×1×1, centred on the origin.</summary>
public static class UnitBox
{
    /// <summary>Its eight corners.</summary>
    public static IReadOnlyList<Vector3> Corners { get; } = MakeCorners();

    private static Vector3[] MakeCorners()
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++) corners[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        return corners;
    }
}
