using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Core;

/// <summary>The shared hint box and cash box of the gameplay interface.</summary>
public sealed class HintModel : GameElements
{
    public SceneObject HintBox = null!;
    public Label hintText = null!;
    public SceneObject CashBox = null!;
    public Label CashBoxText = null!;
}
