using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The drivable vehicles of the gameplay scene (the garage's six and the lent one), stored switched off with their
/// physics bodies made, so the one that drives (or is lent on the way) comes into the world at no cost.
/// </summary>
public static class GamePlayFleet
{
    public static void Build(Scene scene, Game game)
    {
        var root = scene.CreateObject("Vehicles");
        for (var i = 0; i < VehicleCatalog.All.Count; i++)
        {
            var vehicle = VehicleFactory.Build(scene, i, root);
            game.model.general.player_vehicles.Add(vehicle);
            game.model.sounds.CarsAudioSources.Add(vehicle.FindChild("Audio")!);
            vehicle.SetActive(false);
        }
        PhysicsWorld.Of(scene).Prepare(root);
    }
}
