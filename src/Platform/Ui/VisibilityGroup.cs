using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// Hides what lies under its object without switching it off: while hidden nothing under it is drawn or takes the
/// pointer, but it stays active, so the keys and the gamepad still drive its controls.
/// </summary>
public sealed class VisibilityGroup : Component
{
    public bool Shown { get; set; } = true;

    /// <summary>Whether the object and every parent of it are active and not hidden by a group.</summary>
    public static bool IsShown(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return false;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<VisibilityGroup>() is { Shown: false }) return false;
        return true;
    }
}
