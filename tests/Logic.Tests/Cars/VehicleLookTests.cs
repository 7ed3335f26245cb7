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
        var host = new HeadlessHost();
        SceneObject? vehicle = null;
        host.Engine.Scenes.Register("Garage", scene => vehicle = VehicleFactory.BuildShowcase(scene, index));
        host.Load("Garage");

        var model = vehicle!;
        var body = 0f;
        var tyres = 0f;
        var pieces = new List<MeshRenderer>();
        model.GetComponentsInChildren(pieces, includeInactive: true);
        foreach (var piece in pieces)
            foreach (var corner in UnitBox.Corners)
            {
                var x = MathF.Abs(model.Transform.InverseTransformPoint(piece.Transform.TransformPoint(corner)).X);
                var isWheel = piece.Transform.Parent!.Object.Name.StartsWith("Wheel", StringComparison.Ordinal);
                if (isWheel && piece.Object.Name == "Tyre") tyres = MathF.Max(tyres, x);
                else if (!isWheel) body = MathF.Max(body, x);
            }

        Assert.True(tyres >= body + VehicleFactory.TyreStandOut - 0.005f, $"vehicle {index}: tyres reach {tyres:F2} m, the body {body:F2} m");
    }
}
