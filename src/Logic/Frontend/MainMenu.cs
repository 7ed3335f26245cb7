/*
 * Runs the main menu: button presses arrive by name in BtnEvents, which switches panels, loads the
 * mode selection, flips mutes or stores the steering choice. The first frame finds the music
 * source, restores the volumes and opens the main panel. Volumes and choices live in the settings
 * store, where a separate start flag per volume tells a slider that was moved from one never
 * touched. Music may be missing from the scene, so it is checked for null before each use, while
 * the click source is required.
 */
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>
/// The main menu: the main, settings and exit panels, volumes, music and sound toggles, the steering choice,
/// the store links and the way into the mode selection.
/// </summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>0 main panel, 1 settings, 2 exit confirmation.</summary>
    public List<SceneObject> panels = new();

    /// <summary>The steering-choice controls in the order of the stored values: buttons, wheel, tilt.</summary>
    public List<SceneObject> steeringControls = new();

    public AudioSource ad = null!;
    public AudioClip ac = null!;
    public List<Sprite> pressedSprites = new();
    public Slider musics = null!;
    public Slider sounds = null!;

    /// <summary>
    /// Null until the first frame, and afterwards too if the main camera carries no audio source.
    /// </summary>
    private AudioSource? music;

    private SettingsStore Store => Engine.Settings;

    /// <summary>
    /// The banner call is delayed by two seconds and found by its method name.
    /// </summary>
    protected override void OnCreated() => Invoke(nameof(LoadAndShowBanner), 2f);

    /// <summary>
    /// The music source has to be found before the volumes are applied, or the stored music volume
    /// would reach only the slider.
    /// </summary>
    protected override void OnFirstFrame()
    {
        music = MainCamera.MusicSource(Engine);
        SoundVolumeSetting();
        // A flag of 0 means no volume was ever stored, so the default is used; a flag of 1 was
        // already handled by SoundVolumeSetting.
        if (Store.GetInt(SettingsKeys.StartMusicVolume) == 0)
        {
            if (music is not null) music.Volume = MenuVolumes.Untouched;
            musics.Value = MenuVolumes.Untouched;
        }
        if (Store.GetInt(SettingsKeys.StartSoundVolume) == 0)
        {
            ad.Volume = MenuVolumes.Untouched;
            sounds.Value = MenuVolumes.Untouched;
        }
        activatingPanels(0);
    }

    public void BtnEvents(string name)
    {
        ad.PlayOneShot(ac);
        switch (name)
        {
            case "Play":
                Engine.Scenes.Load(SceneNames.ModeSelection);
                break;
            case "RateUs":
                AdsControl.Instance?.RateMyGame();
                break;
            case "MoreApp":
                AdsControl.Instance?.MoreApps();
                break;
            case "Game1" or "Game2" or "Game3":
                AdsControl.OpenPromotionSlot(Engine);
                break;
            case "Settings":
                // Passing the stored choice back in leaves it unchanged but redraws the highlight
                // before the panel opens.
                SteerControlsSet(Store.GetInt(SettingsKeys.Steer));
                activatingPanels(1);
                break;
            case "Exit":
                activatingPanels(2);
                if (Store.GetInt(SettingsKeys.FirstCycle) == 1) AdsControl.ShowAlternatingInterstitial();
                break;
            case "Yes":
                Engine.Application.Quit();
                break;
            case "No" or "Cross":
                activatingPanels(0);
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
            case "Sounds":
                // The stored flag decides, not the current mute: a stored 0 becomes 1 and mutes, a
                // stored 1 becomes 0 and unmutes.
                ad.Mute = Toggle(SettingsKeys.SoundSystem, ad.Mute);
                break;
            case "Music":
                // Without a music source the stored flag is not flipped either.
                if (music is not null) music.Mute = Toggle(SettingsKeys.MusicSystem, music.Mute);
                break;
        }
    }

    public void onMusicVolumeChange()
    {
        // Marks the volume as set by the player, so that even a stored 0 is restored next time
        // instead of the default.
        Store.SetInt(SettingsKeys.StartMusicVolume, 1);
        if (music is not null) music.Volume = musics.Value;
        Store.SetFloat(SettingsKeys.MusicVolume, musics.Value);
    }

    public void onSoundVolumeChange()
    {
        Store.SetInt(SettingsKeys.StartSoundVolume, 1);
        ad.Volume = sounds.Value;
        Store.SetFloat(SettingsKeys.SoundVolume, sounds.Value);
    }

    /// <summary>
    /// Stores the choice first, then redraws from the stored value. The chosen control gets its
    /// pressed sprite and the others their button's disabled sprite, so pressedSprites must follow
    /// the order of steeringControls.
    /// </summary>
    public void SteerControlsSet(int val)
    {
        Store.SetInt(SettingsKeys.Steer, val);
        for (var j = 0; j < steeringControls.Count; j++)
        {
            var control = steeringControls[j];
            var image = control.RequireComponent<Image>();
            image.Sprite = j == Store.GetInt(SettingsKeys.Steer)
                ? pressedSprites[j]
                : control.RequireComponent<Button>().SpriteState.Disabled;
        }
    }

    /// <summary>Flips a stored 0/1 mute flag; any other stored value leaves it and the mute as they are.</summary>
    private bool Toggle(string key, bool muted)
    {
        switch (Store.GetInt(key))
        {
            case 0:
                Store.SetInt(key, 1);
                return true;
            case 1:
                Store.SetInt(key, 0);
                return false;
            default:
                return muted;
        }
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Run by name as a delayed call, which calls instance methods.")]
    private void LoadAndShowBanner() => AdsControl.Instance?.showGlintAdaptiveBannerAd();

    /// <summary>
    /// Shows the panel at this index and hides the rest, so two are never open together through
    /// this method.
    /// </summary>
    private void activatingPanels(int val)
    {
        for (var i = 0; i < panels.Count; i++) panels[i].SetActive(i == val);
    }

    /// <summary>
    /// Music and sound are restored independently, each only when its flag is 1; the music slider
    /// is set even when there is no source to play.
    /// </summary>
    private void SoundVolumeSetting()
    {
        if (Store.GetInt(SettingsKeys.StartMusicVolume) == 1)
        {
            var stored = Store.GetFloat(SettingsKeys.MusicVolume);
            if (music is not null) music.Volume = stored;
            musics.Value = stored;
        }
        if (Store.GetInt(SettingsKeys.StartSoundVolume) == 1)
        {
            var stored = Store.GetFloat(SettingsKeys.SoundVolume);
            ad.Volume = stored;
            sounds.Value = stored;
        }
    }
}
