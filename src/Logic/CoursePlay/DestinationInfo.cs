/*
 * Runs one destination through two entry points: activation, which may place another vehicle and
 * then writes the cash labels, and DestinationComplete, which runs the five arrival steps. A step
 * with a delay or a limited display time schedules its follow-up through Invoke, by method name.
 * All destinations share the hint box, cash box, fade overlay and panels held by the game's model
 * and controllers, and add to the same EarnedCash on the current level. That level must therefore
 * be set before either entry point runs.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>
/// What happens around one destination point. Becoming active it may swap the player's vehicle and refreshes the
/// in-game cash labels; reached, it shows a hint, switches objects, fades, pays cash and shows temporary objects.
/// Every later step is a delayed call on this destination, which still runs after the chain has switched it off.
/// </summary>
public sealed class DestinationInfo : GameElements
{
    public List<SceneObject?> Activation = new();
    public List<SceneObject?> Deactivation = new();
    /// <summary>
    /// One flag and one delayTime govern both lists, so they are switched after the same wait.
    /// </summary>
    public bool isActivationDeactivationDelay;
    public float delayTime;
    public bool isDisplayBox;
    public string MessageToDisplay = "";
    public float HintBoxDisplayTime = 2f;
    public bool isBoxDelay;
    public float HintBoxDelayTime;
    public bool isFadeOutEffect;
    public float FadeInOutTime = 2f;
    public bool isTempActivation;
    public List<SceneObject?> TempActivationObjects = new();
    public float ActivationDuration;
    public bool isCustomVehicle;
    public int CustomVehicleNumber;
    public Transform? CustomVehiclePosition;
    /// <summary>
    /// Added to the level's earnings as a float; CashTexts rounds only the running sum down when it
    /// prepares the wallet texts.
    /// </summary>
    public float Cash;
    public bool isDisplayCashBox;
    public float CashBoxDisplayTime = 2f;
    public bool isCashBoxDelay;
    public float CashBoxDelayTime;

    /// <summary>The animator parameter the fade overlay is driven by.</summary>
    public const string FadeParameter = "isAgain";

    /// <summary>Runs the five completion actions in order.</summary>
    public void DestinationComplete()
    {
        ShowHintBox();
        ActivationDeactivation();
        FadeEffect();
        CashAddition();
        ActivateTempObjects();
    }

    internal void ShowHintBox()
    {
        // The text is written at once even when the box is to open later, so the box already holds
        // it when it appears.
        if (!isDisplayBox) return;
        game.model.hints.hintText.Text = MessageToDisplay;
        if (isBoxDelay) Invoke(nameof(DisplayBox), HintBoxDelayTime);
        else DisplayBox();
    }

    internal void ActivationDeactivation()
    {
        if (Activation.Count > 0)
        {
            if (isActivationDeactivationDelay) Invoke(nameof(ActivateObject), delayTime);
            else ActivateObject();
        }
        // Runs after the activation list, so without a delay an object named in both lists ends up
        // switched off.
        if (Deactivation.Count > 0)
        {
            if (isActivationDeactivationDelay) Invoke(nameof(DeActivateObject), delayTime);
            else DeActivateObject();
        }
    }

    internal void FadeEffect()
    {
        if (!isFadeOutEffect) return;
        Invoke(nameof(FadeInOutFalse), FadeInOutTime);
        var fade = game.model.level.FadeInAndOut;
        fade.Object.SetActive(true);
        fade.SetBool(FadeParameter, false);
    }

    internal void CashAddition()
    {
        // Adds the award even when no cash box is shown. Summing in destination order gives the
        // same floats as CashTexts.For, whose lookup needs exact equality: awards of 100 and 250
        // give 100, then 350, both prepared. Any other sum is formatted on demand.
        game.model.level.CurrentLevelInfo.EarnedCash += Cash;
        if (Cash > 0)
        {
            Engine.Log.Info("There is some cash to be Awarded");
            ShowCashBox();
        }
        else
        {
            Engine.Log.Info("No Cash");
        }
        // Rewrites the labels after the sum has changed, since a destination activated by the
        // earlier step writes them from the earnings before this award.
        CashCalculation();
    }

    internal void ActivateTempObjects()
    {
        if (!isTempActivation) return;
        // The no-controls panel stays up for as long as the temporary objects do: one delayed call
        // ends both after ActivationDuration seconds.
        SceneSwitch.SetAll(TempActivationObjects, true);
        game.controller.general.activatingPanels(Gameplay.GeneralController.NoControlsPanel);
        Invoke(nameof(DeActivateTempObjects), ActivationDuration);
    }

    protected override void OnActivated()
    {
        ActivateCustomVehicle();
        CashCalculation();
    }

    private void ActivateCustomVehicle()
    {
        if (!isCustomVehicle) return;
        var general = game.model.general;
        // An index past the end falls back to vehicle 0 and is stored, so the lines below use the
        // corrected number: with six vehicles, 6 becomes 0.
        if (CustomVehicleNumber >= general.player_vehicles.Count) CustomVehicleNumber = 0;
        var vehicle = general.player_vehicles[CustomVehicleNumber].Transform;
        // Without a position the vehicle keeps the pose it already has.
        if (CustomVehiclePosition is not null)
        {
            vehicle.Position = CustomVehiclePosition.Position;
            vehicle.Rotation = CustomVehiclePosition.Rotation;
        }
        // SoundModel and MusicStems find the vehicle in use by this index, so it is set before the
        // controller activates the vehicle.
        general.selected_vehicle = CustomVehicleNumber;
        game.controller.general.ActivateVehicle();
        game.controller.camera.changeCameraAngle(0);
    }

    /// <summary>The cash texts of the level being played, made with the scene (or now, for a level the scene did not start with).</summary>
    private CashTexts Texts => game.model.level.CurrentLevelInfo.CashTexts(Engine.Settings.GetInt(SettingsKeys.Cash));

    /// <summary>The in-game labels: this level's earnings so far and the cash owned (without them).</summary>
    private void CashCalculation()
    {
        var general = game.model.general;
        var texts = Texts;
        general.GamePlayCash.Text = texts.Earned(game.model.level.CurrentLevelInfo.EarnedCash);
        general.GamePlayTotalCash.Text = texts.Wallet(Engine.Settings.GetInt(SettingsKeys.Cash));
    }

    private void DisplayBox()
    {
        // The display time counts from this opening, not from arrival: a delay of 1 and a display
        // time of 2 show the box from second 1 to second 3. HurdleDetector opens and hides the
        // same box on its own timer.
        game.model.hints.HintBox.SetActive(true);
        Invoke(nameof(WaitForHintShow), HintBoxDisplayTime);
    }

    private void WaitForHintShow() => game.model.hints.HintBox.SetActive(false);

    private void ShowCashBox()
    {
        // Skips only the pop-up; the award has already been added by CashAddition.
        if (!isDisplayCashBox) return;
        game.model.hints.CashBoxText.Text = Texts.Award(Cash);
        if (isCashBoxDelay) Invoke(nameof(DisplayCashBox), CashBoxDelayTime);
        else DisplayCashBox();
    }

    private void DisplayCashBox()
    {
        game.model.hints.CashBox.SetActive(true);
        Invoke(nameof(WaitForCashBoxShow), CashBoxDisplayTime);
    }

    private void WaitForCashBoxShow() => game.model.hints.CashBox.SetActive(false);

    private void ActivateObject() => SceneSwitch.SetAll(Activation, true);

    private void DeActivateObject() => SceneSwitch.SetAll(Deactivation, false);

    private void FadeInOutFalse()
    {
        var fade = game.model.level.FadeInAndOut;
        fade.Object.SetActive(false);
        fade.SetBool(FadeParameter, false);
    }

    private void DeActivateTempObjects()
    {
        SceneSwitch.SetAll(TempActivationObjects, false);
        game.controller.general.activatingPanels(Gameplay.GeneralController.InPlayPanel);
    }
}
