using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Desktop.Demo;

/// <summary>
/// Every vehicle side by side on a road, seen from behind at 20 m from the chase camera's height: the view in which
/// a player must tell them apart.
/// </summary>
public static class LineupScene
{
    public const string Name = "Lineup";

    /// <summary>How far behind the cars' tails the camera stands.</summary>
    public const float Distance = 20f;

    private const float Spacing = 3.4f;

    public static void Build(Scene scene)
    {
        var count = VehicleCatalog.All.Count;
        DemoWorld.Setting(scene, new Vector3(0f, 3.2f, -Distance - 2.5f), new Vector3(0f, 0.9f, 0f));
        DemoWorld.Mesh(scene, "Road", MeshShape.Box, new Vector3(0f, -0.05f, 20f), new Vector3(count * Spacing + 6f, 0.1f, 120f),
            new Vector4(0.32f, 0.33f, 0.36f, 1f), SurfacePattern.Asphalt).PatternScale = 0.5f;
        for (var i = 0; i < count; i++)
        {
            var car = VehicleFactory.BuildShowcase(scene, i);
            car.Transform.LocalPosition = new Vector3((i - (count - 1) / 2f) * Spacing, 0f, 0f);
        }
    }
}
