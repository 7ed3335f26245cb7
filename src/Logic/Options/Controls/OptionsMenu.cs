using StuntDrive.Logic.Common;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Controls;

/// <summary>
/// The options screen beside the main menu's settings: three tabs (display, controls, accessibility), each applied
/// at once and kept in the settings, each with its reset to defaults; a line at the foot says what is going on
/// (a key awaited, a change kept). Back returns to the main menu.
/// </summary>
public sealed class OptionsMenu : Behaviour
{
    public const int DisplayTab = 0;
    public const int ControlsTab = 1;
    public const int AccessibilityTab = 2;

    public const string DisplayHint = "Changes apply at once; a new window or size asks to be kept.";
    public const string ControlsHint = "Choose a slot, then press the new key or button. Esc cancels.";
    public const string AccessibilityHint = "Text, colours and driving aids, for every screen and for play.";

    public List<SceneObject> tabs = new();
    public List<Image> tabButtons = new();
    public Label status = null!;
    public BindingCapture capture = null!;
    public DisplayConfirmation confirmation = null!;
    public List<IOptionControl> controls = new();
    public AudioSource ad = null!;
    public AudioClip ac = null!;

    private static readonly string[] Hints = [DisplayHint, ControlsHint, AccessibilityHint];

    /// <summary>The tab shown.</summary>
    public int Shown { get; private set; }

    protected override void OnFirstFrame()
    {
        MenuVolumes.Restore(Engine.Settings, MainCamera.MusicSource(Engine), ad);
        ShowTab(Shown, click: false);
    }

    public void ShowTab(int tab) => ShowTab(tab, click: true);

    /// <summary>Puts the shown tab's options back to their defaults.</summary>
    public void ResetTab()
    {
        Click();
        capture.Cancel();
        var options = PlayerOptions.Of(Engine);
        switch (Shown)
        {
            case DisplayTab:
                if (Engine.Services.Get<IDisplay>() is { } display) Apply(display.Defaults);
                Engine.Settings.Remove(GameOptions.FieldOfView.Key);
                Engine.Settings.Remove(GameOptions.Graphics.Key);
                break;
            case ControlsTab:
                options.ResetControls();
                break;
            default:
                options.ResetAccessibility();
                break;
        }
        if (!confirmation.IsAsking) Say("Back to the defaults.");
        Changed();
    }

    public void Back()
    {
        Click();
        capture.Cancel();
        if (confirmation.IsAsking) confirmation.Revert();
        Engine.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>Applies a display setup at once; a new window kind or resolution asks to be kept, and goes back unless it is.</summary>
    public void Apply(DisplaySetup setup)
    {
        if (Engine.Services.Get<IDisplay>() is not { } display) return;
        var before = display.Current;
        display.Apply(setup);
        if (setup.ChangesScreen(before)) confirmation.Ask(before);
        Changed();
    }

    /// <summary>The line at the foot of the screen.</summary>
    public void Say(string text) => status.Text = text;

    /// <summary>Every control shows its value again (one change can change what another offers).</summary>
    public void Changed()
    {
        foreach (var control in controls) control.Refresh();
    }

    /// <summary>The buttons' click, on the scene's effects source.</summary>
    public void Click() => ad.PlayOneShot(ac);

    private void ShowTab(int tab, bool click)
    {
        if (click) Click();
        capture.Cancel();
        Shown = Math.Clamp(tab, 0, tabs.Count - 1);
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].SetActive(i == Shown);
            tabButtons[i].Sprite = i == Shown ? GameSprites.ButtonSelected : GameSprites.ButtonSecondary;
        }
        Say(Hints[Shown]);
        Changed();
    }
}
