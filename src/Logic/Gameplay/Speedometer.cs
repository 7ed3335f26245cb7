using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>On the in-play panel: the speed of the vehicle in use in km/h, from texts made once.</summary>
public sealed class Speedometer : GameElements
{
    public const float KilometresPerHourPerMetrePerSecond = 3.6f;

    private static readonly NumberTexts Speeds = NumberTexts.Plain(0, 400);

    public Label speedText = null!;

    /// <summary>Makes the speed texts now (the scene's build calls it), not when play first shows the speed.</summary>
    public static void MakeTexts() => _ = Speeds[0];

    protected override void OnFrame()
    {
        var physics = game.controller.car.vc;
        var speed = physics is null ? 0f : physics.Speed * KilometresPerHourPerMetrePerSecond;
        speedText.Text = Speeds[(int)MathF.Round(speed)];
    }
}
