using System.Numerics;
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>
/// The garage: the six vehicles on a turning stand, the stat card, price, buy and play, the cash with its
/// video button, and the not-enough-cash dialog.
/// </summary>
public sealed class VehicleSelectionScene : ISceneBuilder
{
    private static readonly Vector4 Floor = new(0.20f, 0.22f, 0.27f, 1f);
    private static readonly Vector4 Stand = new(0.55f, 0.58f, 0.64f, 1f);
    private static readonly Vector4 Wall = new(0.12f, 0.14f, 0.20f, 1f);

    /// <summary>The arrow buttons' centres from the screen's centre, and their width, in canvas units.</summary>
    public const float ArrowX = 330f;
    public const float ArrowWidth = 84f;

    public string SceneName => SceneNames.VehicleSelection;

    public void Build(Scene scene)
    {
        var garage = scene.CreateObject("VehicleSelection");
        var cars = garage.AddComponent<VehicleSelection>();
        Showroom(scene, cars);

        var ui = new MenuUi(scene);
        var canvas = ui.Canvas("Canvas");
        canvas.AddComponent<BannerOnPanels>();
        cars.ac = MenuStage.Effects(scene);
        cars.ad = GameClips.ButtonClick;
        cars.carPrice.AddRange(VehicleCatalog.Prices);
        cars.carModels.AddRange(VehicleCatalog.ModelNames);
        TopBar(ui, canvas, cars);
        StatCard(ui, canvas, cars);
        BuyCard(ui, canvas, cars);
        MenuUi.Key(ui.Button("Left", canvas, UiPlace.Center(-ArrowX, -30, ArrowWidth, 110), GameSprites.SteerLeft, "", cars.left), InputActions.SteerLeft);
        MenuUi.Key(ui.Button("Right", canvas, UiPlace.Center(ArrowX, -30, ArrowWidth, 110), GameSprites.SteerRight, "", cars.right), InputActions.SteerRight);
        cars.NotEnoughCash = NotEnoughCashDialog(ui, cars);
        LogSceneName.AddTo(scene);
    }

    private static void Showroom(Scene scene, VehicleSelection cars)
    {
        MenuStage.Sky(scene, new Vector3(0.3f, -1f, 0.6f), new Vector3(0.10f, 0.12f, 0.2f), new Vector3(0.22f, 0.25f, 0.34f), new Vector3(Floor.X, Floor.Y, Floor.Z));
        var lookAt = new Vector3(0f, 0.9f, 0f);
        var camera = MenuStage.Camera(scene, null, new Vector3(0f, 2.6f, -8.2f), lookAt, 50f);
        var framing = camera.AddComponent<ShowroomFraming>();
        (framing.garage, framing.lookAt, framing.halfGap) = (cars, lookAt, ArrowX - ArrowWidth * 0.5f - 16f);
        MenuStage.Block(scene, "Back Wall", null, MeshShape.Box, new Vector3(0, 6, 14), new Vector3(40, 12, 0.5f), Wall, 0, SurfacePattern.Grid);
        MenuStage.Block(scene, "Floor", null, MeshShape.Box, new Vector3(0, -0.05f, 4), new Vector3(40, 0.1f, 24), Floor, 0, SurfacePattern.Checker);

        var upright = Facing.LookRotation(Vector3.UnitY);
        var stand = scene.CreateObject("Turntable");
        stand.Transform.LocalRotation = upright;
        cars.carRotation = stand.Transform;
        cars.RotationSpeed = 30;
        var level = Quaternion.Inverse(upright);
        var disc = MenuStage.Block(scene, "Stand", stand, MeshShape.Cylinder, Vector3.Zero, new Vector3(6.4f, 0.2f, 6.4f), Stand, 0, SurfacePattern.Stripes);
        disc.IsStatic = false;
        disc.Transform.LocalRotation = level;
        for (var i = 0; i < VehicleCatalog.GarageCount; i++)
        {
            var car = VehicleFactory.BuildShowcase(scene, i, stand);
            car.Name = "Car" + i;
            car.Transform.LocalRotation = level * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
            car.Transform.LocalPosition = Vector3.Transform(new Vector3(0, 0.1f, 0), level);
            cars.Cars.Add(car);
        }
    }

    private static void TopBar(MenuUi ui, SceneObject canvas, VehicleSelection cars)
    {
        MenuUi.Key(ui.Button("Back", canvas, UiPlace.TopLeft(24, 24, 180, 72), GameSprites.ButtonSecondary, "Back", cars.Back), InputActions.Back);
        ui.Label("Heading", canvas, UiPlace.Top(0, 20, 600, 60), "Garage", MenuPalette.HeadingSize, Palette.White, bold: true);
        ChoiceLine.Build(ui, canvas, 80);

        var wallet = ui.Image("Wallet", canvas, UiPlace.TopRight(-24, 24, 300, 72), GameSprites.PanelCard).Object;
        ui.Image("CashIcon", wallet, UiPlace.Left(14, 0, 44, 44), GameSprites.IconCash);
        cars.CashText = ui.Label("Cash", wallet, UiPlace.Left(66, 0, 220, 56), "0", MenuPalette.BodySize, Palette.Orange, TextAlign.Left, bold: true);
        VideoButton(ui, canvas, "FreeCash", UiPlace.TopRight(-24, 108, 300, 64), cars);
    }

    private static void StatCard(MenuUi ui, SceneObject canvas, VehicleSelection cars)
    {
        var card = ui.Image("StatCard", canvas, UiPlace.BottomLeft(24, -24, 400, 300), GameSprites.PanelCard).Object;
        cars.ModelText = ui.Label("Model", card, UiPlace.Top(0, 16, 370, 52), "", MenuPalette.BodySize, Palette.Orange, bold: true);
        cars.Speed = StatBar(ui, card, "Speed", 0);
        cars.Acceleration = StatBar(ui, card, "Acceleration", 1);
        cars.Braking = StatBar(ui, card, "Braking", 2);
        cars.Suspension = StatBar(ui, card, "Suspension", 3);
    }

    private static Image StatBar(MenuUi ui, SceneObject card, string name, int row)
    {
        var y = 84f + row * 52f;
        ui.Label(name + "Label", card, UiPlace.TopLeft(20, y, 170, 40), name, MenuPalette.SmallSize, Palette.White, TextAlign.Left);
        var back = ui.Image(name + "Bar", card, UiPlace.TopLeft(192, y + 10, 188, 20), GameSprites.BarBack);
        var fill = ui.Image(name + "Fill", back.Object, UiPlace.Fill, GameSprites.BarFill);
        fill.Fill = FillMethod.Horizontal;
        return fill;
    }

    private static void BuyCard(MenuUi ui, SceneObject canvas, VehicleSelection cars)
    {
        var card = ui.Image("BuyCard", canvas, UiPlace.BottomRight(-24, -24, 340, 300), GameSprites.PanelCard).Object;
        cars.Owned = ui.Rect("Owned", card, UiPlace.Top(0, 20, 300, 150));
        ui.Image("OwnedIcon", cars.Owned, UiPlace.Top(0, 0, 80, 80), GameSprites.IconCheck, Palette.Green);
        ui.Label("OwnedText", cars.Owned, UiPlace.Top(0, 90, 300, 50), "In your garage", MenuPalette.BodySize, Palette.White, bold: true);
        cars.LockedImage = ui.Image("Locked", card, UiPlace.Top(0, 16, 56, 56), GameSprites.IconLock).Object;
        cars.CarPriceBox = ui.Rect("PriceBox", card, UiPlace.Top(0, 84, 300, 90));
        ui.Label("PriceCaption", cars.CarPriceBox, UiPlace.Top(0, 0, 300, 34), "Price", MenuPalette.SmallSize, Palette.TextMuted);
        ui.Image("PriceIcon", cars.CarPriceBox, UiPlace.Top(-80, 40, 40, 40), GameSprites.IconCash);
        cars.PriceText = ui.Label("Price", cars.CarPriceBox, UiPlace.Top(30, 36, 180, 48), "", MenuPalette.HeadingSize, Palette.White, TextAlign.Left, bold: true);
        cars.BuyButton = ui.Button("Buy", card, UiPlace.Bottom(0, -24, 280, 84), GameSprites.ButtonPrimary, "Buy", cars.BuyButtonClick).Object;
        cars.PlayButton = MenuUi.Key(ui.Button("Play", card, UiPlace.Bottom(0, -24, 280, 84), GameSprites.ButtonPrimary, "Play", cars.Play),
            InputActions.Confirm).Object;
    }

    private static SceneObject NotEnoughCashDialog(MenuUi ui, VehicleSelection cars)
    {
        var dialog = ui.Dialog("NotEnoughCash", 10, 660, 400, out var card);
        ui.Label("NotEnoughTitle", card, UiPlace.Top(0, 28, 600, 60), "Not enough cash", MenuPalette.HeadingSize, Palette.White, bold: true);
        var missing = ui.Label("NotEnoughMissing", card, UiPlace.Top(0, 96, 600, 40), "", MenuPalette.BodySize, Palette.Orange, bold: true);
        var say = dialog.AddComponent<MissingCash>();
        (say.garage, say.text) = (cars, missing);
        ui.Label("WalletCaption", card, UiPlace.Top(-106, 146, 200, 44), "You have", MenuPalette.BodySize, Palette.TextMuted, TextAlign.Right);
        ui.Label("WalletCash", card, UiPlace.Top(106, 146, 200, 44), "", MenuPalette.BodySize, Palette.White, TextAlign.Left, bold: true)
            .Object.AddComponent<GetCashAndShow>();
        ui.Label("NotEnoughHint", card, UiPlace.Top(0, 204, 600, 40),
            "Finish levels for cash, or watch a video for " + NumberText.Int(VehicleSelection.VideoCash) + " cash.", MenuPalette.SmallSize, Palette.TextMuted);
        VideoButton(ui, card, "NotEnoughVideo", UiPlace.Bottom(-140, -28, 260, 76), cars);
        MenuUi.Key(ui.Button("CloseNotEnough", card, UiPlace.Bottom(140, -28, 240, 76), GameSprites.ButtonPrimary, "OK",
            () => cars.DeactivePanel(cars.NotEnoughCash)), InputActions.Back);
        return dialog;
    }

    /// <summary>The video button that earns cash: in the top bar, and beside the not-enough-cash dialog's OK.</summary>
    private static void VideoButton(MenuUi ui, SceneObject parent, string name, UiPlace place, VehicleSelection cars)
    {
        var video = ui.Button(name, parent, place, GameSprites.ButtonAccent, "", cars.ShowRewardedVideo);
        ui.Image("VideoIcon", video.Object, UiPlace.Left(20, -3, 40, 40), GameSprites.IconVideo).RaycastTarget = false;
        ui.Label("VideoCaption", video.Object, UiPlace.Left(72, -3, 180, 44), "+" + NumberText.Int(VehicleSelection.VideoCash) + " cash",
            MenuPalette.SmallSize, Palette.White, TextAlign.Left, bold: true);
    }
}
