using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;

namespace StuntDrive.Logic.Gameplay;

/// <summary>The in-game button commands and the rating prompt.</summary>
public sealed partial class GeneralController
{
    /// <summary>The one dispatcher of the gameplay buttons: each passes its own name; other names do nothing.</summary>
    public void btnEvents(string name)
    {
        switch (name)
        {
            case "Pause":
                PauseThePlay();
                AdsControl.Instance?.showGlintInterstitialAd();
                break;
            case "Ok":
                ConfirmObjective();
                break;
            case "Resume":
                Engine.Time.Scale = 1f;
                activatingPanels(InPlayPanel);
                game.controller.sound.GamePlay();
                break;
            case "Next":
                Engine.Time.Scale = 1f;
                if (general.choice.IsCustom)
                {
                    // A custom course has no next level: the player picks the next course from the list.
                    Engine.Scenes.Load(SceneNames.CustomCourses);
                    break;
                }
                LevelSelection.levelSelected = general.choice.Next.Level;
                Engine.Scenes.Load(SceneNames.Loading);
                break;
            case "Restart":
                Engine.Time.Scale = 1f;
                Engine.Scenes.Load(SceneNames.Loading);
                break;
            case "Home":
                GoHome();
                break;
            case "RateUs":
                Engine.Settings.SetInt(SettingsKeys.RateUs, 1);
                AdsControl.Instance?.RateMyGame();
                break;
            case "Game1":
            case "Game2":
            case "Game3":
                AdsControl.OpenPromotionSlot(Engine);
                break;
            case "Dismiss":
                general.RateUsDialogue.SetActive(false);
                break;
            case "LikeIt":
                Engine.Settings.SetInt(SettingsKeys.RateUs, 1);
                general.RateUsDialogue.SetActive(false);
                AdsControl.Instance?.RateMyGame();
                break;
            case "Tilt":
                SteerControlsSet(2);
                break;
            case "Steering":
                SteerControlsSet(1);
                break;
            case "Buttons":
                SteerControlsSet(0);
                break;
        }
    }

    /// <summary>
    /// Game time stops on the pause panel with the pause music. The game's own pauses (the window losing the focus, the
    /// gamepad lost) stop here; the player's "Pause" also asks for a sponsor screen.
    /// </summary>
    public void PauseThePlay()
    {
        Engine.Time.Scale = 0f;
        activatingPanels(PausePanel);
        game.controller.sound.PauseMenu();
    }

    /// <summary>Offers the rating prompt on the fourth and eighth level of either mode until the player has rated.</summary>
    public void LikeItDialogue()
    {
        var level = general.choice.Level;
        if (level == 3 || level == 7)
        {
            if (Engine.Settings.GetInt(SettingsKeys.RateUs) != 0) return;
            general.RateUsDialogue.SetActive(true);
        }
        else
        {
            general.RateUsDialogue.SetActive(false);
        }
    }

    /// <summary>"Ok": game time runs, the run is recorded, the level starts, its start groups show and the in-play music plays.</summary>
    private void ConfirmObjective()
    {
        Engine.Time.Scale = 1f;
        game.controller.run.Begin();
        StartTheGame();
        game.model.level.CurrentLevelInfo?.ActivateStartingEffect();
        game.controller.sound.GamePlay();
        AdsControl.Instance?.hideGlintAdaptiveBannerAd();
    }

    /// <summary>"Home": an interstitial from the two networks in turn, then the main menu.</summary>
    private void GoHome()
    {
        Engine.Time.Scale = 1f;
        AdsControl.ShowAlternatingInterstitial();
        Engine.Scenes.Load(SceneNames.MainMenu);
    }
}
