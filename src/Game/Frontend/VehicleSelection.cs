using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Frontend;

/// <summary>The garage's behaviour; holds the chosen vehicle for the whole process.</summary>
public sealed class VehicleSelection : Behaviour
{
    public static int selectedVehicle;
}
