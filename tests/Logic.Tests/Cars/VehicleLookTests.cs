/*
 * Measures the garage models that VehicleFactory builds, without drawing anything. Showcase builds
 * one model in a new headless scene, and both tests map the corners of each piece's unit box into
 * the model's own space, so a piece counts as its box. The tyre test compares reaches along X. The
 * outline test has RearOutline turn the pieces into grid cells and compares the cell sets of each
 * pair of vehicles.
 */
using StuntDrive.Logic.Cars;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Logic.Tests.Cars;

public sealed class VehicleLookTests
{
    public static TheoryData<int> Vehicles => new(Enumerable.Range(0, VehicleCatalog.GarageCount));

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_vehicles_tyres_stand_out_beyond_its_widest_body_piece_so_the_chase_view_shows_them(int index)
    {
        var (model, pieces) = Showcase(index);
        var body = 0f;
        var tyres = 0f;
        foreach (var piece in pieces)
            foreach (var corner in UnitBox.Corners)
            {
                // The corner goes from the piece to the world and back into the model, so the
                // model's own pose drops out; the absolute value makes left and right count alike.
                var x = MathF.Abs(model.Transform.InverseTransformPoint(piece.Transform.TransformPoint(corner)).X);
                var isWheel = piece.Transform.Parent!.Object.Name.StartsWith("Wheel", StringComparison.Ordinal);
                // A wheel's pieces other than its tyre count for neither side.
                if (isWheel && piece.Object.Name == "Tyre") tyres = MathF.Max(tyres, x);
                else if (!isWheel) body = MathF.Max(body, x);
            }

        Assert.True(tyres >= body + VehicleFactory.TyreStandOut - 0.005f, $"vehicle {index}: tyres reach {tyres:F2} m, the body {body:F2} m");
    }

    [Fact]
    public void Every_vehicle_including_the_lent_truck_shows_an_outline_of_its_own_from_behind()
    {
        var outlines = Enumerable.Range(0, VehicleCatalog.All.Count).Select(RearOutline).ToArray();
        for (var a = 0; a < outlines.Length; a++)
            for (var b = a + 1; b < outlines.Length; b++)
            {
                var shared = outlines[a].Intersect(outlines[b]).Count();
                var either = outlines[a].Union(outlines[b]).Count();
                // The cast avoids integer division: 80 shared cells of 100 covered by either gives
                // 0.8 and passes, 90 of 100 does not.
                var overlap = shared / (float)either;
                Assert.True(overlap < 0.9f, $"vehicles {a} and {b} cover {overlap:P0} of the same outline from behind");
            }
    }

    /// <summary>The 5 cm cells of the view from straight behind that some piece of the showcase covers.</summary>
    private static HashSet<(int X, int Y)> RearOutline(int index)
    {
        const float cell = 0.05f;
        var (vehicle, pieces) = Showcase(index);
        var cells = new HashSet<(int X, int Y)>();
        foreach (var piece in pieces)
        {
            var corners = UnitBox.Corners.Select(c => vehicle.Transform.InverseTransformPoint(piece.Transform.TransformPoint(c))).ToArray();
            // Edges become whole cell numbers, the right and top ones excluded: -0.9 to 0.9 m
            // gives -18 to 18, which is 36 columns. A piece whose edges round to the same number
            // adds no cell.
            var (left, right) = ((int)MathF.Round(corners.Min(static c => c.X) / cell), (int)MathF.Round(corners.Max(static c => c.X) / cell));
            var (low, high) = ((int)MathF.Round(corners.Min(static c => c.Y) / cell), (int)MathF.Round(corners.Max(static c => c.Y) / cell));
            for (var x = left; x < right; x++)
                for (var y = low; y < high; y++)
                    cells.Add((x, y));
        }
        return cells;
    }

    /// <summary>A vehicle's garage model with its wheels, built in a headless scene, and every drawn piece of it.</summary>
    private static (SceneObject Model, List<MeshRenderer> Pieces) Showcase(int index)
    {
        var host = new HeadlessHost();
        SceneObject? vehicle = null;
        // The builder sets vehicle when the scene loads, so vehicle is null until the Load below.
        host.Engine.Scenes.Register("Garage", scene => vehicle = VehicleFactory.BuildShowcase(scene, index));
        host.Load("Garage");
        var pieces = new List<MeshRenderer>();
        vehicle!.GetComponentsInChildren(pieces, includeInactive: true);
        return (vehicle, pieces);
    }
}
