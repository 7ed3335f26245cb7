using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>On the garage's not-enough-cash dialog: says, when it opens, how much cash the vehicle on show still needs.</summary>
public sealed class MissingCash : Behaviour
{
    public VehicleSelection garage = null!;
    public Label text = null!;

    /// <summary>The cash the vehicle on show costs beyond what the garage last read, 0 or more.</summary>
    public int Missing => garage.index >= 0 && garage.index < garage.carPrice.Count ? Math.Max(0, garage.carPrice[garage.index] - garage.AvailableCash) : 0;

    protected override void OnActivated()
    {
        var model = garage.index >= 0 && garage.index < garage.carModels.Count ? garage.carModels[garage.index] : "";
        text.Text = "You need " + NumberText.Int(Missing) + " more cash for the " + model + ".";
    }
}
