namespace StuntDrive.Logic.Cars;

/// <summary>Builds the drawn body of one vehicle (not its wheels) from primitives.</summary>
public interface IVehicleModel
{
    void Build(ModelBuilder model, VehicleDefinition vehicle);
}
