using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>The mode selection: ramp or stunt mode, the reached level of each, and the way on to its levels.</summary>
public sealed class ModeSelection : Behaviour
{
    /// <summary>0 ramp mode, any other value stunt mode (the current game's choice).</summary>
    public static int mode_selected
    {
        get => GameSession.Current.Request.Choice.Mode;
        set => GameSession.Current.Request.ChooseMode(value);
    }

    public Image RampModeImage = null!;
    public Image StuntModeImage = null!;
    public Sprite RampNormal = null!;
    public Sprite RampPressed = null!;
    public Sprite StuntNormal = null!;
    public Sprite StuntPressed = null!;
    public AudioSource ad = null!;
    public AudioClip ac = null!;
    public GetModeAndShow getShow = null!;
    public GetLevelAndShow getShowLevel = null!;

    private bool clicked;

    /// <summary>
    /// The highest open level of a mode. Level 1 is always open: a negative stored value (a damaged settings
    /// file) counts as 0 and stays stored as it is.
    /// </summary>
    public static int Progress(SettingsStore settings, int mode) => Math.Max(0, settings.GetInt(LevelChoice.ProgressKeyOf(mode)));

    protected override void OnFirstFrame()
    {
        SoundVolumeSetting();
        ModeSelections(Engine.Settings.GetInt(SettingsKeys.Mode));
    }

    public void ModeSelections(int mode)
    {
        Engine.Settings.SetInt(SettingsKeys.Mode, mode);
        var stunt = mode != 0;
        RampModeImage.Sprite = stunt ? RampNormal : RampPressed;
        StuntModeImage.Sprite = stunt ? StuntPressed : StuntNormal;
        getShowLevel.SetLevelText(Progress(Engine.Settings, mode));
        mode_selected = mode;
        getShow.SetModeText();
        if (clicked) ad.PlayOneShot(ac);
        clicked = true;
    }

    public void GoToLevelSelection()
    {
        ad.PlayOneShot(ac);
        Engine.Scenes.Load(SceneNames.LevelSelectionOf(mode_selected));
    }

    /// <summary>The list of the player's own course files.</summary>
    public void GoToCustomCourses()
    {
        ad.PlayOneShot(ac);
        Engine.Scenes.Load(SceneNames.CustomCourses);
    }

    public void GoBack()
    {
        ad.PlayOneShot(ac);
        Engine.Scenes.Load(SceneNames.MainMenu);
    }

    private void SoundVolumeSetting() => MenuVolumes.Restore(Engine.Settings, MainCamera.MusicSource(Engine), ad);
}
