using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Hosting;

namespace StuntDrive.Logic.Core;

/// <summary>Puts every process-wide field of the game back to its process-start value.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        ModeSelection.mode_selected = 0;
        LevelSelection.levelSelected = 0;
        VehicleSelection.selectedVehicle = 0;
        AdsControl.ResetProcessState();
        PulsarHandler.ResetProcessState();
        CourseLibrary.ResetProcessState();
    }

    /// <summary>Registers the reset with the host, so every new host (every test) starts clean.</summary>
    public static void RegisterWithHost() => ProcessState.Register(Reset);
}
