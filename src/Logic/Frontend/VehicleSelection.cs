/*
 * Keeps the number of the vehicle on show in index and redraws what depends on it through
 * CurrentIndex. OnFirstFrame picks the starting vehicle, right and left step through Cars in a
 * ring, and a purchase ends in the same redraw. Cash and ownership live in the settings store;
 * AvailableCash is a copy that each redraw reads afresh and that purchases are checked against.
 * One number indexes Cars, carPrice and carModels alike, so the three lists must keep the same
 * order and length.
 */
using System.Numerics;
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>
/// The garage: one vehicle at a time on the turning stand with its price, model name, stat bars and
/// ownership; buying with cash, cash by rewarded video, and the way into play.
/// </summary>
public sealed class VehicleSelection : Behaviour
{
    public const int VideoCash = 3000;

    /// <summary>The vehicle the player drives, 0 to 5 (the current game's choice).</summary>
    public static int selectedVehicle
    {
        get => GameSession.Current.Request.Vehicle;
        set => GameSession.Current.Request.ChooseVehicle(value);
    }

    public List<SceneObject> Cars = new();
    /// <summary>
    /// Browsing changes only this number; the game's own choice, selectedVehicle, follows when Play
    /// copies it there.
    /// </summary>
    public int index;

    /// <summary>Price per vehicle; the last price is also the scale of the stat bars.</summary>
    public List<int> carPrice = new();

    public List<string> carModels = new();
    public int AvailableCash;
    public Transform carRotation = null!;

    /// <summary>Degrees per second the stand turns about its own forward axis.</summary>
    public int RotationSpeed;

    public Label CashText = null!;
    public Label PriceText = null!;
    public Label ModelText = null!;
    public SceneObject CarPriceBox = null!;
    public SceneObject BuyButton = null!;
    public SceneObject PlayButton = null!;
    public SceneObject LockedImage = null!;
    public SceneObject Owned = null!;
    public SceneObject NotEnoughCash = null!;
    public Image Speed = null!;
    public Image Acceleration = null!;
    public Image Braking = null!;
    public Image Suspension = null!;
    public AudioSource ac = null!;
    public AudioClip ad = null!;

    private SettingsStore Store => Engine.Settings;

    protected override void OnFirstFrame()
    {
        SoundVolumeSetting();
        // Vehicle 0 is marked as owned at each opening, before the first redraw reads ownership.
        Store.SetInt(SettingsKeys.Car(0), 1);
        var session = GameSession.Of(Engine);
        // A vehicle remembered by GiveCashReward wins over the last one bought; clearing it below
        // makes it count for one opening only.
        index = ShowableIndex(session.GarageReturnsTo ?? Store.GetInt(SettingsKeys.LastUnlocked));
        session.GarageReturnsTo = null;
        AvailableCash = Store.GetInt(SettingsKeys.Cash);
        CurrentIndex(index);
    }

    protected override void OnFrame()
    {
        // The forward axis is scaled by this frame's angle in radians, and its Y, X and Z parts
        // serve as yaw, pitch and roll. At speed 30 and a frame of 0.02 seconds the turn is 0.6
        // degrees.
        var turn = carRotation.Forward * (RotationSpeed * Engine.Time.DeltaTime * MathF.PI / 180f);
        carRotation.Rotation = Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z) * carRotation.Rotation;
    }

    public void right()
    {
        index++;
        // With 6 vehicles, a step right from 5 gives 6, which wraps to 0.
        if (index == Cars.Count) index = 0;
        CurrentIndex(index);
        Click();
    }

    public void left()
    {
        index--;
        if (index < 0) index = Cars.Count - 1;
        CurrentIndex(index);
        Click();
    }

    public void BuyButtonClick()
    {
        BuytheCar(index);
        Click();
    }

    public void Play()
    {
        selectedVehicle = index;
        Engine.Scenes.Load(SceneNames.Loading);
        Click();
    }

    public void Back()
    {
        Click();
        // A custom course was chosen from its own list, which is where back leads.
        Engine.Scenes.Load(GameSession.Of(Engine).Request.CustomCourse is null ? SceneNames.LevelSelectionOf(ModeSelection.mode_selected) : SceneNames.CustomCourses);
    }

    public void ShowRewardedVideo()
    {
        if (AdsControl.Instance is not { } ads) return;
        // The reward callback is registered before the video is requested. The flag is flipped
        // first, so each call passes on the opposite of the value it found.
        ads.GiveThisReward(GiveCashReward);
        AdsControl.isGlintRewardAd = !AdsControl.isGlintRewardAd;
        ads.showRewardMediation(AdsControl.isGlintRewardAd);
    }

    /// <summary>
    /// Adds to the stored cash, then reloads the scene so that OnFirstFrame shows the new total
    /// with the same vehicle on the stand.
    /// </summary>
    public void GiveCashReward()
    {
        Store.SetInt(SettingsKeys.Cash, Store.GetInt(SettingsKeys.Cash) + VideoCash);
        GameSession.Of(Engine).GarageReturnsTo = index;
        Engine.Scenes.Load(Engine.Scenes.ActiveSceneName);
    }

    public void DeactivePanel(SceneObject obj)
    {
        obj.SetActive(false);
        Click();
    }

    public void CurrentTotalCash()
    {
        AvailableCash = Store.GetInt(SettingsKeys.Cash);
        CashText.Text = NumberText.Int(AvailableCash);
    }

    /// <summary>
    /// Does not store val in index, so a caller that moves to another vehicle sets index first.
    /// </summary>
    public void CurrentIndex(int val)
    {
        ActivateTheCar(val);
        CurrentCarPrice(val);
        CurrentCarLocking(val);
        currentCarProperties(val);
        CurrentTotalCash();
    }

    public void ReloadSceneToViewChanges() => Engine.Scenes.Load(SceneNames.VehicleSelection);

    /// <summary>A stored vehicle number outside the garage (a damaged settings file) opens on vehicle 0.</summary>
    private int ShowableIndex(int stored)
    {
        if (stored >= 0 && stored < Cars.Count) return stored;
        Engine.Log.Warning($"Stored last vehicle {stored} is not in the garage; showing vehicle 1.");
        return 0;
    }

    private void ActivateTheCar(int val)
    {
        for (var i = 0; i < Cars.Count; i++) Cars[i].SetActive(i == val);
    }

    private void CurrentCarPrice(int val)
    {
        PriceText.Text = NumberText.Int(carPrice[val]);
        ModelText.Text = carModels[val];
    }

    private void CurrentCarLocking(int val)
    {
        // Only the exact value 1, which OnFirstFrame and BuytheCar write, counts as owned.
        var owned = Store.GetInt(SettingsKeys.Car(val)) == 1;
        CarPriceBox.SetActive(!owned);
        BuyButton.SetActive(!owned);
        LockedImage.SetActive(!owned);
        PlayButton.SetActive(owned);
        Owned.SetActive(owned);
        Engine.Log.Info(owned ? "Car Is Unlocked" : "Car Is Locked");
    }

    private void currentCarProperties(int val)
    {
        if (val < 0 || val >= Cars.Count) return;
        // The float cast keeps the fraction. A price half of the last one gives 0.5, so the bars
        // fill to 0.6, 0.4, 0.25 and 0.35; vehicle 0 takes a fixed 0.2 whatever its price.
        var x = val == 0 ? 0.2f : carPrice[val] / (float)carPrice[^1];
        Engine.Log.Info("Temp " + NumberText.Float(x));
        Speed.FillAmount = 1.2f * x;
        Acceleration.FillAmount = 0.8f * x;
        Braking.FillAmount = 0.5f * x;
        Suspension.FillAmount = 0.7f * x;
    }

    private void BuytheCar(int val)
    {
        // Cash equal to the price is enough. On a refusal nothing is stored, and the dialog works
        // out the shortfall from index and AvailableCash.
        if (AvailableCash < carPrice[val])
        {
            Engine.Log.Info("Not Enough Money");
            NotEnoughCash.SetActive(true);
            return;
        }
        Store.SetInt(SettingsKeys.Cash, Store.GetInt(SettingsKeys.Cash) - carPrice[val]);
        Store.SetInt(SettingsKeys.Car(val), 1);
        Store.SetInt(SettingsKeys.LastUnlocked, val);
        Store.Flush();
        // Redraws after the writes, so the buttons and AvailableCash reflect the purchase.
        CurrentIndex(val);
    }

    private void Click() => ac.PlayOneShot(ad);

    private void SoundVolumeSetting() => MenuVolumes.Restore(Engine.Settings, MainCamera.MusicSource(Engine), ac);
}
