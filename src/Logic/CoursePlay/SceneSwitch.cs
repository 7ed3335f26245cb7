using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>Switches lists of course objects on or off; empty entries are skipped.</summary>
public static class SceneSwitch
{
    public static void SetAll(IReadOnlyList<SceneObject?> objects, bool active)
    {
        for (var i = 0; i < objects.Count; i++) objects[i]?.SetActive(active);
    }
}
