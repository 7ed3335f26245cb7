/*
 * Drives the garage scene through its buttons and checks the vehicle on show, the ownership look,
 * cash, purchases, the reward video, the log and the ways out. Open builds the scene from stored
 * settings, Press works the buttons, and ShownCar, Fill and AssertOwnedLook read the result back
 * from the scene objects. Vehicles are numbered from 0 to 5 in settings, object names and
 * VehicleCatalog, while texts count from one. Some choices travel between scenes in statics such
 * as VehicleSelection.selectedVehicle, ModeSelection.mode_selected and
 * LevelSelection.levelSelected, so a test that depends on one sets it in the callback given to
 * Open.
 */
using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

public sealed class VehicleSelectionTests
{
    /// <summary>
    /// Passing a settings store lets a test keep hold of it and count its saves; the callback fills
    /// in values the scene should find.
    /// </summary>
    private static MenuHost Open(Action<SettingsStore>? stored = null, SettingsStore? settings = null) =>
        new(SceneNames.VehicleSelection, settings, stored);

    /// <summary>
    /// Returns the index of the one visible car object, or -1 if none is visible. A second visible
    /// car fails the assertion inside the loop, so a caller comparing the index also proves that
    /// the others are hidden.
    /// </summary>
    private static int ShownCar(MenuHost garage)
    {
        var shown = -1;
        for (var i = 0; i < 6; i++)
            if (garage.IsShown("Car" + i)) { Assert.Equal(-1, shown); shown = i; }
        return shown;
    }

    private static float Fill(MenuHost garage, string bar) => garage.Object(bar + "Fill").RequireComponent<Image>().FillAmount;

    /// <summary>
    /// Play and Owned appear together, and Buy, PriceBox and Locked appear in their place. Checking
    /// all five catches a half-updated screen, such as a price left beside an owned vehicle.
    /// </summary>
    private static void AssertOwnedLook(MenuHost garage, bool owned)
    {
        Assert.Equal(owned, garage.IsShown("Play"));
        Assert.Equal(owned, garage.IsShown("Owned"));
        Assert.Equal(!owned, garage.IsShown("Buy"));
        Assert.Equal(!owned, garage.IsShown("PriceBox"));
        Assert.Equal(!owned, garage.IsShown("Locked"));
    }

    [Fact]
    public void First_run_owns_vehicle_one_and_shows_it_with_its_bars_and_no_cash()
    {
        var garage = Open();

        // Nothing was stored beforehand, so opening the garage itself must have recorded vehicle 0
        // as owned.
        Assert.Equal(1, garage.Settings.GetInt(SettingsKeys.Car(0)));
        Assert.Equal(0, ShownCar(garage));
        AssertOwnedLook(garage, owned: true);
        Assert.Equal(0.24f, Fill(garage, "Speed"), 5);
        Assert.Equal(0.16f, Fill(garage, "Acceleration"), 5);
        Assert.Equal(0.1f, Fill(garage, "Braking"), 5);
        Assert.Equal(0.14f, Fill(garage, "Suspension"), 5);
        Assert.Equal("0", garage.Text("Cash"));
        Assert.Equal(VehicleCatalog.ModelNames[0], garage.Text("Model"));
        Assert.Contains("Car Is Unlocked", garage.Host.Engine.Log.Lines);
        Assert.Contains("Temp 0.2", garage.Host.Engine.Log.Lines);
    }

    [Fact]
    public void Right_wraps_from_the_last_vehicle_and_left_from_the_first()
    {
        var garage = Open();

        // Starting from vehicle 0, Left goes to 5 and the next Right comes back to 0, so both ends
        // of the wrap are crossed.
        garage.Press("Left");
        Assert.Equal(5, ShownCar(garage));
        AssertOwnedLook(garage, owned: false);
        Assert.Equal(1f, Fill(garage, "Speed"));
        Assert.Equal(0.8f, Fill(garage, "Acceleration"), 5);
        Assert.Equal(VehicleCatalog.Prices[5].ToString(System.Globalization.CultureInfo.InvariantCulture), garage.Text("Price"));

        garage.Press("Right");
        Assert.Equal(0, ShownCar(garage));
        garage.Press("Right");
        Assert.Equal(1, ShownCar(garage));
        Assert.Equal(3, garage.Clicks);
    }

    /// <summary>
    /// Each letter is one press starting from vehicle 0. "RRRRRL" climbs to 5 and steps back to 4,
    /// while "RRRRRR" goes one past 5 and lands on 0.
    /// </summary>
    [Theory]
    [InlineData("L", 5)]
    [InlineData("RL", 0)]
    [InlineData("RRL", 1)]
    [InlineData("RRRRRL", 4)]
    [InlineData("LL", 4)]
    [InlineData("LR", 0)]
    [InlineData("RRRRR", 5)]
    [InlineData("RRRRRR", 0)]
    public void The_arrows_step_one_vehicle_at_a_time_and_wrap_only_at_the_ends(string presses, int shown)
    {
        var garage = Open();

        foreach (var press in presses) garage.Press(press == 'L' ? "Left" : "Right");

        Assert.Equal(shown, ShownCar(garage));
        Assert.Equal(VehicleCatalog.ModelNames[shown], garage.Text("Model"));
    }

    /// <summary>
    /// Cash equal to the price is the boundary case: the purchase must succeed and leave exactly 0.
    /// </summary>
    [Fact]
    public void Buying_with_exactly_the_price_owns_the_vehicle_flushes_and_reopens_on_it()
    {
        var folder = Directory.CreateTempSubdirectory("stuntdrive-garage-");
        try
        {
            // A store backed by a real folder is needed here, because the test reads the file
            // again through a second store.
            var store = new SettingsStore(new SettingsFile(folder.FullName, new GameLog()));
            var price = VehicleCatalog.Prices[2];
            var garage = Open(s => s.SetInt(SettingsKeys.Cash, price), store);
            garage.Host.RunFrames(1);
            // Counting starts after the first frame, so saves made while the garage opens are left
            // out and the purchase alone must add exactly one.
            var savesBefore = store.SaveCount;
            garage.Press("Right");
            garage.Press("Right");

            garage.Press("Buy");

            Assert.Equal(savesBefore + 1, store.SaveCount);
            // A fresh store on the same folder sees only what has reached the disk. It is read
            // before the garage is left, so the purchase itself must have written the values, not
            // some later scene change.
            var saved = new SettingsStore(new SettingsFile(folder.FullName, new GameLog()));
            Assert.Equal(0, saved.GetInt(SettingsKeys.Cash));
            Assert.Equal(1, saved.GetInt(SettingsKeys.Car(2)));
            Assert.Equal(2, saved.GetInt(SettingsKeys.LastUnlocked));
            Assert.Equal(0, store.GetInt(SettingsKeys.Cash));
            Assert.Equal(1, store.GetInt(SettingsKeys.Car(2)));
            Assert.Equal(2, store.GetInt(SettingsKeys.LastUnlocked));
            AssertOwnedLook(garage, owned: true);
            Assert.Equal("0", garage.Text("Cash"));

            garage.PressAndStep("Back");
            // The same host loads the garage again, and LastUnlocked, now 2, decides which vehicle
            // it opens on.
            garage.Host.Load(SceneNames.VehicleSelection);
            garage.Host.RunFrames(1);

            Assert.Equal(2, ShownCar(garage));
            AssertOwnedLook(garage, owned: true);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Buying_with_less_than_the_price_shows_the_not_enough_cash_dialog_and_stores_nothing()
    {
        var price = VehicleCatalog.Prices[1];
        // One below the price is the other side of the boundary, so the dialog must name a
        // shortfall of exactly 1.
        var garage = Open(s => s.SetInt(SettingsKeys.Cash, price - 1));
        garage.Press("Right");

        garage.Press("Buy");

        Assert.True(garage.IsShown("NotEnoughCash"));
        Assert.Equal((price - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), garage.Text("WalletCash"));
        Assert.Equal($"You need 1 more cash for the {VehicleCatalog.ModelNames[1]}.", garage.Text("NotEnoughMissing"));
        Assert.Contains("watch a video", garage.Text("NotEnoughHint"), StringComparison.Ordinal);
        Assert.True(garage.IsShown("NotEnoughVideo"));
        Assert.Contains("Not Enough Money", garage.Host.Engine.Log.Lines);
        // Cash, ownership and last vehicle are all checked, since a refused purchase must not
        // leave any of them changed.
        Assert.Equal(price - 1, garage.Settings.GetInt(SettingsKeys.Cash));
        Assert.Equal(0, garage.Settings.GetInt(SettingsKeys.Car(1)));
        Assert.Equal(0, garage.Settings.GetInt(SettingsKeys.LastUnlocked));

        garage.Press("CloseNotEnough");

        Assert.False(garage.IsShown("NotEnoughCash"));
        // Closing the dialog returns to the same unowned vehicle, still offered for sale.
        AssertOwnedLook(garage, owned: false);
    }

    [Fact]
    public void The_video_button_beside_the_not_enough_cash_dialog_earns_the_cash_and_reopens_the_garage_on_that_vehicle()
    {
        // With 100 in cash, Buy on vehicle 1 is refused and the dialog with its video button
        // opens.
        var garage = MenuHost.ThroughMainMenu(SceneNames.VehicleSelection, AdViewer.WatchesToEnd, s => s.SetInt(SettingsKeys.Cash, 100));
        garage.Press("Right");
        garage.Press("Buy");
        Assert.True(garage.IsShown("NotEnoughCash"));

        garage.Press("NotEnoughVideo");
        garage.Host.RunSeconds(1f);

        Assert.Equal(100 + VehicleSelection.VideoCash, garage.Settings.GetInt(SettingsKeys.Cash));
        Assert.False(garage.IsShown("NotEnoughCash"));
        // The garage comes back on vehicle 1, where the player was, although that vehicle is not
        // owned and LastUnlocked was not set by the test.
        Assert.Equal(1, garage.Behaviour<VehicleSelection>().index);

        // Opening the garage in the ordinary way afterwards starts at 0 again, so the return to
        // vehicle 1 holds for one opening and is not remembered.
        garage.Open(SceneNames.VehicleSelection);
        Assert.Equal(0, garage.Behaviour<VehicleSelection>().index);
    }

    [Fact]
    public void Play_takes_the_vehicle_on_show_into_the_loading_scene()
    {
        // Vehicle 3 is marked as owned because Play is shown only for an owned vehicle. Three
        // presses of Right lead there from 0.
        var garage = Open(s => s.SetInt(SettingsKeys.Car(3), 1));
        garage.Press("Right");
        garage.Press("Right");
        garage.Press("Right");

        garage.PressAndStep("Play");

        Assert.Equal(3, VehicleSelection.selectedVehicle);
        garage.AssertScene(SceneNames.Loading);
    }

    [Theory]
    [InlineData(0, SceneNames.LevelSelection)]
    [InlineData(1, SceneNames.StuntLevelSelection)]
    public void Back_returns_to_the_level_selection_of_the_mode(int mode, string scene)
    {
        // The callback sets the static mode here and stores nothing, because Back is expected to
        // follow that static.
        var garage = Open(_ => ModeSelection.mode_selected = mode);

        garage.PressAndStep("Back");

        garage.AssertScene(scene);
    }

    /// <summary>
    /// The highest open stunt level is 5, which would read "Level 6". The expected "Level 3" comes
    /// from levelSelected 2, so the label must follow the choice and not the progress.
    /// </summary>
    [Fact]
    public void The_garage_names_the_stored_mode_and_the_chosen_level_even_below_the_highest_open_one()
    {
        var garage = Open(s =>
        {
            s.SetInt(SettingsKeys.Mode, 1);
            s.SetInt(SettingsKeys.StuntLevel, 5);
            LevelSelection.levelSelected = 2;
        });

        Assert.Equal("DU Vuvez Mode", garage.Text("ModeName"));
        Assert.Equal("Level 3", garage.Text("ChosenLevel"));
    }

    /// <summary>
    /// Valid numbers run from 0 to 5, so -1 and 6 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_damaged_last_vehicle_number_opens_on_vehicle_one(int stored)
    {
        var garage = Open(s => s.SetInt(SettingsKeys.LastUnlocked, stored));

        Assert.Equal(0, ShownCar(garage));
        Assert.Empty(garage.Errors);
    }

    [Fact]
    public void The_stand_turns_about_the_vertical_at_its_speed()
    {
        var garage = Open();
        var stand = garage.Object("Turntable").Transform;
        var before = stand.Rotation;

        garage.Host.RunSeconds(1f);

        // Multiplying by the inverse of the starting rotation leaves just the turn made during the
        // second.
        var turned = Quaternion.Inverse(before) * stand.Rotation;
        // The angle of a unit quaternion is twice the arc cosine of W. The absolute value is taken
        // because a quaternion and its negative mean the same rotation, and the clamp keeps a
        // rounding error above 1 from giving NaN.
        var degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(turned.W), 0f, 1f)) * 180f / MathF.PI;
        Assert.InRange(degrees, 29f, 31f);
        // The stand's own forward axis points straight up and must still do so after turning,
        // which shows that the turn was about the vertical.
        Assert.Equal(1f, Vector3.Dot(stand.Forward, Vector3.UnitY), 3);
    }

    /// <summary>
    /// Watching to the end turns 250 into 3250; skipping leaves 250.
    /// </summary>
    [Theory]
    [InlineData(AdViewer.WatchesToEnd, 3250)]
    [InlineData(AdViewer.Skips, 250)]
    public void The_cash_video_adds_3000_only_when_watched_and_reopens_the_garage(AdViewer viewer, int cashAfter)
    {
        var garage = MenuHost.ThroughMainMenu(SceneNames.VehicleSelection, viewer, s => s.SetInt(SettingsKeys.Cash, 250));
        var before = garage.Behaviour<VehicleSelection>();

        garage.Press("FreeCash");
        garage.Host.RunSeconds(1f);

        Assert.Equal(cashAfter, garage.Settings.GetInt(SettingsKeys.Cash));
        Assert.Equal(cashAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), garage.Text("Cash"));
        // The scene name is the same either way, so a reopened garage is recognised by its
        // VehicleSelection being a new object.
        Assert.Equal(viewer == AdViewer.WatchesToEnd, !ReferenceEquals(before, garage.Behaviour<VehicleSelection>()));
        garage.AssertScene(SceneNames.VehicleSelection);
    }

    [Theory]
    [InlineData("Right")]
    [InlineData("Left")]
    [InlineData("Buy")]
    [InlineData("Play")]
    [InlineData("Back")]
    public void Every_garage_button_clicks(string button)
    {
        // Opening on vehicle 1, which is not owned, makes Buy available. Play needs an owned
        // vehicle, so that case first steps Left to vehicle 0, and the clicks are counted only
        // after that step.
        var garage = Open(s => s.SetInt(SettingsKeys.LastUnlocked, 1));
        if (button == "Play") garage.Press("Left");
        var clicks = garage.Clicks;

        garage.Press(button);

        Assert.Equal(clicks + 1, garage.Clicks);
    }

    [Theory]
    [InlineData(0, false, "Car Is Unlocked")]
    [InlineData(5, false, "Car Is Locked")]
    [InlineData(-1, true, "Car Is Unlocked")]
    [InlineData(6, true, "Car Is Unlocked")]
    public void The_garage_log_says_whether_the_shown_vehicle_is_owned_and_why_a_stored_vehicle_was_not_shown(int stored, bool warned, string line)
    {
        var garage = Open(s => s.SetInt(SettingsKeys.LastUnlocked, stored));

        // The line may be logged more than once, so the latest one is compared, as it describes
        // the vehicle now on show.
        Assert.Equal(line, garage.Host.Engine.Log.Lines.Last(static l => l.StartsWith("Car Is ", StringComparison.Ordinal)));
        string[] warnings = warned ? [$"Stored last vehicle {stored} is not in the garage; showing vehicle 1."] : [];
        // Comparing whole lists also checks the number of warnings: exactly one for -1 and 6, none
        // for 0 and 5.
        Assert.Equal(warnings, garage.Host.Engine.Log.Lines.Where(static l => l.StartsWith("Stored last vehicle", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Projects the corners of the vehicle's parts onto the screen by hand for a full turn of the
    /// stand, and requires the widest point to stay inside the arrows. The sizes include windows
    /// narrower and wider than 16:9, where the UI scale and the camera's view change differently.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(900, 700)]
    [InlineData(2560, 1080)]
    public void Every_vehicle_turns_on_its_stand_between_the_arrow_buttons_whatever_the_windows_shape(int width, int height)
    {
        var screen = new Vector2(width, height);
        var garage = new MenuHost(SceneNames.VehicleSelection, stored: _ => { });
        garage.Host.Engine.Ui.ScreenSize = screen;
        var cars = garage.Behaviour<VehicleSelection>();
        var camera = garage.Object("Main Camera");
        var view = camera.RequireComponent<StuntDrive.Platform.Rendering.ViewCamera>();
        // The layout is designed for 1280 by 720 and scaled by the tighter side. A window of 900
        // by 700 gives the smaller of 0.703 and 0.972, so 0.703.
        var scale = MathF.Min(width / 1280f, height / 720f);
        // Distance in pixels from the screen centre to the inner edge of an arrow, which is the
        // limit for the vehicle.
        var arrowEdge = (VehicleSelectionScene.ArrowX - VehicleSelectionScene.ArrowWidth * 0.5f) * scale;
        var pieces = new List<StuntDrive.Platform.Rendering.MeshRenderer>();

        for (var car = 0; car < cars.Cars.Count; car++)
        {
            cars.index = car;
            cars.CurrentIndex(car);
            // The camera and its field of view are read only after a frame has run with the new
            // vehicle and screen size.
            garage.Host.RunFrames(1);
            var t = camera.Transform;
            // Dividing by 360 instead of 180 halves the angle while converting it to radians: a
            // field of view of 60 degrees gives the tangent of 30 degrees, about 0.577.
            var tanHalf = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
            pieces.Clear();
            cars.Cars[car].GetComponentsInChildren(pieces, includeInactive: true);
            var widest = 0f;
            for (var turn = 0; turn < 24; turn++)
            {
                // 24 steps of 15 degrees cover the full circle. The rotation is about the world's
                // vertical axis through the origin, so the check relies on the vehicle standing
                // there.
                var spin = Matrix4x4.CreateRotationY(turn * MathF.PI / 12f);
                foreach (var piece in pieces)
                    foreach (var corner in StuntDrive.Platform.Rendering.UnitBox.Corners)
                    {
                        var p = Vector3.Transform(Vector3.Transform(corner, piece.Transform.WorldMatrix), spin) - t.Position;
                        var ahead = Vector3.Dot(p, t.Forward);
                        // Also guards the division below, which would give a meaningless width for
                        // a point level with or behind the camera.
                        Assert.True(ahead > view.Near, "a piece of the vehicle is behind the camera");
                        // Sideways distance over ahead times tanHalf is a share of half the screen
                        // height, hence the factor height / 2. A corner 1 to the side and 5 ahead
                        // with tanHalf 0.5 at height 720 lies 0.4 * 360 = 144 pixels from the
                        // centre.
                        widest = MathF.Max(widest, MathF.Abs(Vector3.Dot(p, t.Right)) / (ahead * tanHalf) * height * 0.5f);
                    }
            }
            Assert.True(widest < arrowEdge, $"vehicle {car} reaches {widest:F0} px from the centre at {width}x{height}; the arrows begin at {arrowEdge:F0}");
        }
    }
}
