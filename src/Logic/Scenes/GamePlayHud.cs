using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Options;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The in-play panel: down the left the clock with its medal marks, the gate count with the course's progress and
/// the cash earned and owned; the camera, reset and pause buttons; the nitro button; the speed with the nitro gauge;
/// the pointer to the next destination under the message slot at the top centre (where the first award's pop-up
/// shows too); and one control set per steering choice. The boxes with texts grow with the text size.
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

        var scale = HudScale.On(canvas);
        // The left column: the clock with its medals, the gate count with the course's progress, the cash.
        var clock = ui.Image("ClockBox", panel, UiPlace.TopLeft(20, 16, 230, 118), GameSprites.PanelHud).Object;
        timer.timerText = ui.Label("Clock", clock, UiPlace.Top(0, 8, 210, 58), "00:00", 48f, Palette.White, bold: true);
        timer.Medals.AddRange(GamePlayWidgets.MedalRow(ui, clock, "Medal", 70, 40, 56));
        scale.Grow(clock, ColumnGrowth, ColumnGrowth);
        scale.Grow(Progress(ui, panel), ColumnGrowth, ColumnGrowth);

        var cash = ui.Image("CashBar", panel, UiPlace.TopLeft(20, 218, 300, 76), GameSprites.PanelHud).Object;
        ui.Image("CashIcon", cash, UiPlace.Left(12, 0, 40, 40), GameSprites.IconCash);
        ui.Label("LevelCashCaption", cash, UiPlace.Left(62, -17, 112, 26), "This level", MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Left);
        general.GamePlayCash = ui.Label("GamePlayCash", cash, UiPlace.Left(62, 14, 112, 36), "0", MenuPalette.BodySize, Palette.Gold, TextAlign.Left, bold: true);
        ui.Label("TotalCashCaption", cash, UiPlace.Left(182, -17, 108, 26), "Wallet", MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Left);
        general.GamePlayTotalCash = ui.Label("GamePlayTotalCash", cash, UiPlace.Left(182, 14, 108, 36), "0", MenuPalette.BodySize, Palette.White, TextAlign.Left, bold: true);
        scale.Grow(cash, ColumnGrowth, ColumnGrowth);
        // A course of the player's own pays nothing, so it shows no cash.
        var paysCash = GameSession.Of(ui.Scene.Engine).Request.CustomCourse is null;
        cash.SetActive(paysCash);
        if (paysCash) AwardPopup(ui, general, panel, canvas);

        var options = PlayerOptions.Of(ui.Scene.Engine);
        var onScreen = panel.AddComponent<OnScreenControls>();
        var top = ui.Rect("TopButtons", panel, UiPlace.Fill);
        widgets.Command("Pause", top, UiPlace.TopRight(-20, 16, 80, 80), GameSprites.IconPause, "", InputActions.Pause);
        widgets.Action("Camera", top, UiPlace.TopRight(-112, 16, 80, 80), GameSprites.IconCamera, "", () => game.controller.camera.changeCameraAngle(), InputActions.Camera);
        var offer = panel.AddComponent<ResetOffer>();
        var reset = widgets.Action("Reset", top, UiPlace.TopRight(-204, 16, 80, 80), GameSprites.IconReset, "", () =>
        {
            car.ResetVehicle();
            offer.Taken();
        }, InputActions.Reset);
        general.ResetBtn = reset.Object;
        widgets.Action("QuickRestart", top, UiPlace.TopRight(-296, 16, 80, 80), GameSprites.IconRestart, "", game.controller.general.RestartAtOnce, InputActions.Restart);
        onScreen.Add(top);
        ResetHint(ui, panel, offer, ResetKeyName(options));

        var nitro = widgets.Hold("Nitro", panel, UiPlace.BottomRight(-36, -232, 110, 110), GameSprites.IconNitro,
            () => car.NitroButtonPressed(true), () => car.NitroButtonPressed(false), InputActions.Nitro);
        nitro.Latches = options.IsOn(GameOptions.NitroToggle);
        onScreen.Add(nitro.Object);
        scale.Grow(Dashboard(ui, game, panel), 1f, ColumnGrowth);
        scale.Grow(Pointer(ui, panel), ColumnGrowth, ColumnGrowth);

        var buttons = ControlSet(widgets, game, panel, "ButtonControls", options);
        HoldButton? left = null;
        HoldButton? right = null;
        void Steer(float _) => car.KeySteer((right?.Amount ?? 0f) - (left?.Amount ?? 0f));
        left = widgets.Pedal("SteerLeft", buttons, UiPlace.BottomLeft(36, -30, 150, 150), GameSprites.SteerLeft, Steer, InputActions.SteerLeft);
        right = widgets.Pedal("SteerRight", buttons, UiPlace.BottomLeft(206, -30, 150, 150), GameSprites.SteerRight, Steer, InputActions.SteerRight);

        var wheel = ControlSet(widgets, game, panel, "WheelControls", options);
        car.sw = ui.Image("SteeringWheel", wheel, UiPlace.BottomLeft(30, -20, 250, 250), GameSprites.WheelSteering).Object.AddComponent<SteeringWheel>();

        var tilt = ControlSet(widgets, game, panel, "TiltControls", options);
        ui.Label("TiltHint", tilt, UiPlace.BottomLeft(36, -40, 460, 40), TiltHint(options), MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Left);

        foreach (var set in new[] { buttons, wheel, tilt })
        {
            general.GamePlaySteers.Add(set);
            onScreen.Add(set);
        }
        return panel;
    }

    /// <summary>How to tilt without a device to tilt: the steering keys as the player has them bound, or the stick.</summary>
    public static string TiltHint(PlayerOptions options)
    {
        var left = ControlNames.Bound(options.Bindings, InputActions.SteerLeft, BindingDevice.Keyboard);
        var right = ControlNames.Bound(options.Bindings, InputActions.SteerRight, BindingDevice.Keyboard);
        return left.Length == 0 && right.Length == 0 ? "Tilt steering: the stick" : $"Tilt steering: {left}, {right} or the stick";
    }

    /// <summary>The most the left column's boxes and the pointer grow with the text.</summary>
    private const float ColumnGrowth = 1.5f;

    /// <summary>The most the message slot grows across: it stays clear of the clock and the buttons beside it.</summary>
    public const float SlotGrowthAcross = 1.2f;

    /// <summary>The message slot at the top centre, under which the pointer sits; each message fills it.</summary>
    public static UiPlace Slot => UiPlace.Top(0, 16, 420, 72);

    /// <summary>Puts a message box into the canvas's slot, growing with the text as the slot does.</summary>
    public static void IntoSlot(SceneObject canvas, SceneObject message, int priority)
    {
        MessageSlot.On(canvas).Add(message, priority);
        HudScale.On(canvas).Grow(message, SlotGrowthAcross, ColumnGrowth);
    }

    /// <summary>Under the clock: the gate driven to of the course's gates, and a thin bar of the way along the course.</summary>
    private static SceneObject Progress(MenuUi ui, SceneObject panel)
    {
        var box = ui.Image("GateBox", panel, UiPlace.TopLeft(20, 144, 230, 64), GameSprites.PanelHud).Object;
        var progress = panel.AddComponent<CourseProgress>();
        progress.gateText = ui.Label("GateCount", box, UiPlace.Top(0, 6, 206, 34), "", MenuPalette.BodySize, Palette.White, bold: true);
        var back = ui.Image("CourseBarBack", box, UiPlace.Bottom(0, -10, 196, 10), GameSprites.BarBack).Object;
        progress.bar = ui.Image("CourseBar", back, UiPlace.Stretch(2), GameSprites.BarFill);
        progress.bar.Fill = FillMethod.Horizontal;
        progress.bar.FillAmount = 0f;
        return box;
    }

    /// <summary>Bottom centre, between the steering and the pedals: the speed in km/h with the nitro gauge beside it.</summary>
    private static SceneObject Dashboard(MenuUi ui, Game game, SceneObject panel)
    {
        var dash = ui.Image("Dashboard", panel, UiPlace.Bottom(0, -20, 400, 92), GameSprites.PanelHud).Object;
        var speed = ui.Label("Speed", dash, UiPlace.Left(18, -2, 112, 64), "0", 52f, Palette.White, TextAlign.Right, bold: true);
        ui.Label("SpeedUnit", dash, UiPlace.Left(138, 10, 70, 30), "km/h", MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Left);
        panel.AddComponent<Speedometer>().speedText = speed;
        Speedometer.MakeTexts();
        ui.Image("NitroIcon", dash, UiPlace.Left(222, 0, 34, 34), GameSprites.IconNitro);
        var gauge = ui.Image("NitroGaugeBack", dash, UiPlace.Left(262, 0, 120, 20), GameSprites.BarBack).Object;
        var car = game.controller.car;
        car.NitroImage = ui.Image("NitroGauge", gauge, UiPlace.Stretch(3), GameSprites.BarNitro);
        car.NitroImage.Fill = FillMethod.Horizontal;
        return dash;
    }

    /// <summary>
    /// Under the round buttons, clear of the hint box: the reset key on a key cap and what it does, pulsing while a
    /// stuck car is offered a reset. It stays on screen when the on-screen controls are hidden: it names a key.
    /// </summary>
    private static void ResetHint(MenuUi ui, SceneObject panel, ResetOffer offer, string keyName)
    {
        var capWidth = keyName.Length == 0 ? 0 : Math.Clamp(20 + 14 * keyName.Length, 44, 130);
        var hint = ui.Image("ResetOffer", panel, UiPlace.TopRight(-20, 108, 220 + capWidth, 60), GameSprites.PanelHud).Object;
        var cap = ui.Image("ResetKey", hint, UiPlace.Left(12, 0, capWidth, 44), GameSprites.ButtonAccent);
        var key = ui.Label("ResetKeyName", cap.Object, UiPlace.Fill, keyName, MenuPalette.BodySize, Palette.White, bold: true);
        cap.Object.SetActive(keyName.Length > 0);
        var text = ui.Label("ResetOfferText", hint, UiPlace.Left(22 + capWidth, 0, 190, 40), "Stuck? Reset", MenuPalette.BodySize, Palette.White, TextAlign.Left, bold: true);
        offer.hint = hint;
        offer.pulsing.AddRange([cap, key, text]);
    }

    /// <summary>The reset key as the player has it bound (its first keyboard slot that holds one), else its pad button; empty when neither is bound.</summary>
    public static string ResetKeyName(PlayerOptions options)
    {
        foreach (var device in (BindingDevice[])[BindingDevice.Keyboard, BindingDevice.Gamepad])
            for (var slot = 0; slot < 2; slot++)
            {
                var name = options.Bindings.Contains(InputActions.Reset) ? ControlNames.Of(device, options.Bindings.Code(InputActions.Reset, device, slot)) : "";
                if (name.Length > 0) return name;
            }
        return "";
    }

    /// <summary>Under the message slot, well above the car: the arrow to the next destination's gate and its distance.</summary>
    private static SceneObject Pointer(MenuUi ui, SceneObject panel)
    {
        var pointer = ui.Rect("DestinationPointer", panel, UiPlace.Top(0, 104, 160, 100));
        ui.Image("PointerPlate", pointer, UiPlace.Top(0, 0, 64, 64), GameSprites.PanelHud);
        var arrow = ui.Image("PointerArrow", pointer, UiPlace.Top(0, 7, 50, 50), GameSprites.IconArrow, Palette.Gold);
        var distance = ui.Label("PointerDistance", pointer, UiPlace.Top(0, 66, 160, 32), "", MenuPalette.BodySize, Palette.White, bold: true);
        var behaviour = panel.AddComponent<DestinationPointer>();
        DestinationPointer.MakeTexts();
        (behaviour.pointer, behaviour.arrow, behaviour.distanceText) = (pointer, arrow, distance);
        return pointer;
    }

    /// <summary>In the message slot: the wallet counted up by the first destination's award once the player has passed it.</summary>
    private static void AwardPopup(MenuUi ui, GeneralModel general, SceneObject panel, SceneObject canvas)
    {
        var popup = ui.Image("AwardPopup", panel, Slot, GameSprites.PanelHud).Object;
        ui.Label("AwardCaption", popup, UiPlace.Inset(60, 10, 226, 10), "Wallet", MenuPalette.SmallSize, Palette.TextMuted, TextAlign.Right);
        ui.Image("AwardIcon", popup, UiPlace.Left(16, 0, 36, 36), GameSprites.IconCash);
        var count = ui.Label("CashCounter", popup, UiPlace.Inset(206, 8, 16, 8), "", MenuPalette.BodySize, Palette.Gold, TextAlign.Left, bold: true);
        IntoSlot(canvas, popup, MessageSlot.Wallet);
        general.AwardCounter = count.Object.AddComponent<CashAdditionEffect>();
        general.AwardCounter.CashText = count;
        popup.SetActive(false);
        panel.AddComponent<FirstAwardPopup>().popup = popup;
    }

    /// <summary>
    /// A steering choice's control set: the three pedals, to which the choice adds its steering. The throttle and the
    /// brake follow how far they are pressed; the handbrake holds or latches as the player chose.
    /// </summary>
    private static SceneObject ControlSet(GamePlayWidgets widgets, Game game, SceneObject panel, string name, PlayerOptions options)
    {
        var car = game.controller.car;
        var set = widgets.Ui.Rect(name, panel, UiPlace.Fill);
        widgets.Pedal("Accelerate", set, UiPlace.BottomRight(-36, -30, 120, 180), GameSprites.PedalAccelerate,
            car.ThrottleInput, InputActions.Accelerate);
        widgets.Pedal("Brake", set, UiPlace.BottomRight(-176, -30, 120, 150), GameSprites.PedalBrake,
            car.BrakeInput, InputActions.Brake);
        widgets.Hold("Handbrake", set, UiPlace.BottomRight(-316, -30, 110, 110), GameSprites.PedalHandbrake,
            () => car.HandBrakeInput(1), () => car.HandBrakeInput(0), InputActions.Handbrake).Latches = options.IsOn(GameOptions.HandbrakeToggle);
        return set;
    }
}
