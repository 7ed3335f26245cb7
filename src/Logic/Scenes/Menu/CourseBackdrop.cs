/*
 * Fills a menu scene with plain coloured blocks around the origin and a camera that circles them.
 * Build lays the sky, then creates one parent object and hands it to each helper, which places its
 * pieces in that parent's space; the parent is never moved, so these are world coordinates too.
 * The camera hangs on a pivot of its own, so turning the pivot moves the view and leaves the yard
 * still.
 */
using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>A stunt yard behind the menus: roads, ramps, stacked crates and towers, seen by a slowly drifting camera.</summary>
public static class CourseBackdrop
{
    private static readonly Vector4 Road = new(0.22f, 0.23f, 0.26f, 1f);
    private static readonly Vector4 RampRed = new(0.86f, 0.24f, 0.20f, 1f);
    private static readonly Vector4 RampYellow = new(0.98f, 0.74f, 0.16f, 1f);
    private static readonly Vector4 Crate = new(0.72f, 0.52f, 0.30f, 1f);
    private static readonly Vector4 Concrete = new(0.70f, 0.72f, 0.76f, 1f);
    private static readonly Vector4 Blue = new(0.20f, 0.46f, 0.86f, 1f);

    /// <summary>Builds the yard with the main camera on a turning pivot; returns the camera.</summary>
    public static SceneObject Build(Scene scene, float degreesPerSecond = 4f)
    {
        MenuStage.Sky(scene, new Vector3(-0.4f, -1f, 0.5f), new Vector3(0.18f, 0.36f, 0.72f),
            new Vector3(0.78f, 0.84f, 0.92f), new Vector3(0.36f, 0.52f, 0.30f));
        var yard = scene.CreateObject("Stunt Yard");
        Roads(scene, yard);
        Ramps(scene, yard);
        Crates(scene, yard);
        Towers(scene, yard);
        Jumper(scene, yard);
        var pivot = scene.CreateObject("Camera Pivot");
        // The sign sets the direction and the size the pace: 4 gives a full turn in 90 seconds, -3
        // one in 120 the other way.
        pivot.AddComponent(new SlowTurn { DegreesPerSecond = degreesPerSecond });
        // Position and aim are local to the pivot at the origin, so the camera keeps facing the
        // middle of the yard as it turns.
        return MenuStage.Camera(scene, pivot, new Vector3(0f, 14f, -42f), new Vector3(0f, 2f, 0f));
    }

    private static void Roads(Scene scene, SceneObject yard)
    {
        // The three slabs overlap at the centre, so their tops lie at 0.10, 0.11 and 0.14; equal
        // heights would flicker there.
        MenuStage.Block(scene, "Road North", yard, MeshShape.Box, new Vector3(0, 0.05f, 0), new Vector3(10, 0.1f, 90), Road, 0, SurfacePattern.Asphalt);
        MenuStage.Block(scene, "Road East", yard, MeshShape.Box, new Vector3(0, 0.06f, 0), new Vector3(90, 0.1f, 10), Road, 0, SurfacePattern.Asphalt);
        MenuStage.Block(scene, "Start Pad", yard, MeshShape.Box, new Vector3(0, 0.08f, 0), new Vector3(16, 0.12f, 16), Concrete, 45, SurfacePattern.Checker);
    }

    private static void Ramps(Scene scene, SceneObject yard)
    {
        // Each centre is half the ramp's height up, which rests it on the ground. This ramp ends
        // at z 27 and the landing starts at z 35; the car of Jumper hangs between them.
        MenuStage.Block(scene, "Ramp 1", yard, MeshShape.Wedge, new Vector3(0, 1.5f, 22), new Vector3(8, 3, 10), RampRed, 0, SurfacePattern.Stripes);
        MenuStage.Block(scene, "Ramp 2", yard, MeshShape.Wedge, new Vector3(0, 1.5f, -22), new Vector3(8, 3, 10), RampYellow, 180, SurfacePattern.Stripes);
        MenuStage.Block(scene, "Ramp 3", yard, MeshShape.Wedge, new Vector3(24, 2.5f, 0), new Vector3(8, 5, 12), RampRed, 90, SurfacePattern.Stripes);
        MenuStage.Block(scene, "Ramp 4", yard, MeshShape.Wedge, new Vector3(-24, 1f, 0), new Vector3(8, 2, 8), RampYellow, -90, SurfacePattern.Stripes);
        MenuStage.Block(scene, "Landing", yard, MeshShape.Box, new Vector3(0, 1.5f, 40), new Vector3(10, 3, 10), Concrete);
    }

    private static void Crates(Scene scene, SceneObject yard)
    {
        for (var i = 0; i < 6; i++)
        {
            // Two layers of three: crate 4 is column 1 of layer 1, at x 14.2 and y 3.
            var x = 12f + (i % 3) * 2.2f;
            var y = 1f + (i / 3) * 2f;
            MenuStage.Block(scene, "Crate " + i, yard, MeshShape.Box, new Vector3(x, y, 14), new Vector3(2, 2, 2), Crate, i * 7f, SurfacePattern.Grid);
        }
        MenuStage.Block(scene, "Barrel Stack", yard, MeshShape.Cylinder, new Vector3(-14, 1.2f, -14), new Vector3(2.4f, 2.4f, 2.4f), Blue);
        MenuStage.Block(scene, "Barrel Stack 2", yard, MeshShape.Cylinder, new Vector3(-11.5f, 1.2f, -14), new Vector3(2.4f, 2.4f, 2.4f), RampRed);
    }

    /// <summary>A car caught in the air off the first ramp.</summary>
    private static void Jumper(Scene scene, SceneObject yard)
    {
        var car = VehicleFactory.BuildShowcase(scene, 3, yard);
        car.Transform.LocalPosition = new Vector3(0f, 5.5f, 31f);
        // A negative angle about x lifts the +z end, here by about 13 degrees.
        car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.22f);
    }

    private static void Towers(Scene scene, SceneObject yard)
    {
        for (var i = 0; i < 8; i++)
        {
            // The extra 0.4 radians keeps the towers off the lines of the two roads.
            var angle = i * MathF.PI / 4f + 0.4f;
            // Y is half the height, so the feet meet the ground: tower 4 has y 9 and is 18 tall.
            // The radius of 60 stays outside the camera's circle of 42.
            var position = new Vector3(MathF.Cos(angle) * 60f, 6f + (i % 3) * 3f, MathF.Sin(angle) * 60f);
            MenuStage.Block(scene, "Tower " + i, yard, MeshShape.Box, position, new Vector3(6, position.Y * 2f, 6), i % 2 == 0 ? Concrete : Blue);
        }
    }
}
