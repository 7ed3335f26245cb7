using StuntDrive.Logic.Core;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The in-play panel: the clock with its medal marks, the cash earned and owned, the camera, reset and pause
/// buttons, the nitro button with its gauge, and one control set per steering choice.
/// </summary>
public static class GamePlayHud
{
    public static SceneObject Build(GamePlayWidgets widgets, Game game, SceneObject canvas)
    {
        var ui = widgets.Ui;
        var general = game.model.general;
        var car = game.controller.car;
        var timer = general.timer;
        var panel = ui.Rect("InPlayPanel", canvas, UiPlace.Fill);

        var clock = ui.Image("ClockBox", panel, UiPlace.TopLeft(20, 16, 230, 118), GameSprites.PanelHud).Object;
        timer.timerText = ui.Label("Clock", clock, UiPlace.Top(0, 8, 210, 58), "00:00", 48f, Palette.White, bold: true);
        timer.Medals.AddRange(GamePlayWidgets.MedalRow(ui, clock, "Medal", 70, 40, 56));

        var cash = ui.Image("CashBar", panel, UiPlace.Top(0, 16, 420, 76), GameSprites.PanelHud).Object;
        ui.Image("CashIcon", cash, UiPlace.Left(16, 0, 44, 44), GameSprites.IconCash);
        ui.Label("LevelCashCaption", cash, UiPlace.Left(74, -17, 150, 26), "This level", MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Left);
        general.GamePlayCash = ui.Label("GamePlayCash", cash, UiPlace.Left(74, 14, 150, 36), "0", MenuPalette.BodySize, Palette.Gold, TextAlign.Left, bold: true);
        ui.Label("TotalCashCaption", cash, UiPlace.Left(240, -17, 170, 26), "Wallet", MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Left);
        general.GamePlayTotalCash = ui.Label("GamePlayTotalCash", cash, UiPlace.Left(240, 14, 170, 36), "0", MenuPalette.BodySize, Palette.White, TextAlign.Left, bold: true);

        widgets.Command("Pause", panel, UiPlace.TopRight(-20, 16, 80, 80), GameSprites.IconPause, "", InputActions.Pause);
        widgets.Action("Camera", panel, UiPlace.TopRight(-112, 16, 80, 80), GameSprites.IconCamera, "", () => game.controller.camera.changeCameraAngle(), InputActions.Camera);
        var reset = widgets.Action("Reset", panel, UiPlace.TopRight(-204, 16, 80, 80), GameSprites.IconReset, "", () => car.vc?.ResetVehicle(), InputActions.Reset);
        general.ResetBtn = reset.Object;

        widgets.Hold("Nitro", panel, UiPlace.BottomRight(-36, -252, 110, 110), GameSprites.IconNitro,
            () => car.NitroButtonPressed(true), () => car.NitroButtonPressed(false), InputActions.Nitro);
        var gauge = ui.Image("NitroGaugeBack", panel, UiPlace.BottomRight(-36, -222, 110, 18), GameSprites.BarBack).Object;
        car.NitroImage = ui.Image("NitroGauge", gauge, UiPlace.Stretch(3), GameSprites.BarNitro);
        car.NitroImage.Fill = FillMethod.Horizontal;

        var buttons = ControlSet(widgets, game, panel, "ButtonControls");
        widgets.Hold("SteerLeft", buttons, UiPlace.BottomLeft(36, -30, 150, 150), GameSprites.SteerLeft,
            () => car.SteerInput(-1), () => car.SteerInput(0), InputActions.SteerLeft);
        widgets.Hold("SteerRight", buttons, UiPlace.BottomLeft(206, -30, 150, 150), GameSprites.SteerRight,
            () => car.SteerInput(1), () => car.SteerInput(0), InputActions.SteerRight);

        var wheel = ControlSet(widgets, game, panel, "WheelControls");
        car.sw = ui.Image("SteeringWheel", wheel, UiPlace.BottomLeft(30, -20, 250, 250), GameSprites.WheelSteering).Object.AddComponent<SteeringWheel>();

        var tilt = ControlSet(widgets, game, panel, "TiltControls");
        ui.Label("TiltHint", tilt, UiPlace.BottomLeft(36, -40, 460, 40), "Tilt steering: arrow keys or stick", MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Left);

        general.GamePlaySteers.Add(buttons);
        general.GamePlaySteers.Add(wheel);
        general.GamePlaySteers.Add(tilt);
        return panel;
    }

    /// <summary>A steering choice's control set: the three pedals, to which the choice adds its steering.</summary>
    private static SceneObject ControlSet(GamePlayWidgets widgets, Game game, SceneObject panel, string name)
    {
        var car = game.controller.car;
        var set = widgets.Ui.Rect(name, panel, UiPlace.Fill);
        widgets.Hold("Accelerate", set, UiPlace.BottomRight(-36, -30, 120, 180), GameSprites.PedalAccelerate,
            () => car.ThrottleInput(1), () => car.ThrottleInput(0), InputActions.Accelerate);
        widgets.Hold("Brake", set, UiPlace.BottomRight(-176, -30, 120, 150), GameSprites.PedalBrake,
            () => car.BrakeInput(1), () => car.BrakeInput(0), InputActions.Brake);
        widgets.Hold("Handbrake", set, UiPlace.BottomRight(-316, -30, 110, 110), GameSprites.PedalHandbrake,
            () => car.HandBrakeInput(1), () => car.HandBrakeInput(0), InputActions.Handbrake);
        return set;
    }
}
