using StuntDrive.Logic.Common;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Controls;

/// <summary>
/// After a change of the window's kind or resolution: "Keep these display settings?" with a count-down. Keeping them
/// ends it; going back, or letting the ten seconds run out (a screen that shows nothing cannot be answered), puts the
/// display back as it was.
/// </summary>
public sealed class DisplayConfirmation : Behaviour
{
    public const float Seconds = 10f;

    public OptionsMenu menu = null!;
    public SceneObject dialog = null!;
    public Label countdown = null!;
    private DisplaySetup? before;
    private float left;
    private int shownSeconds = -1;

    public bool IsAsking => before is not null;

    /// <summary>Asks whether to keep the display now shown; <paramref name="previous"/> is what a no brings back.</summary>
    public void Ask(DisplaySetup previous)
    {
        before ??= previous;
        left = Seconds;
        dialog.SetActive(true);
        Show();
    }

    public void Keep()
    {
        if (before is null) return;
        before = null;
        dialog.SetActive(false);
        menu.Say("The new display settings are kept.");
    }

    public void Revert()
    {
        if (before is not { } previous) return;
        before = null;
        dialog.SetActive(false);
        Engine.Services.Get<IDisplay>()?.Apply(previous);
        menu.Say("The display is back as it was.");
        menu.Changed();
    }

    protected override void OnFrame()
    {
        if (before is null) return;
        left -= Engine.Time.UnscaledDeltaTime;
        if (left <= 0f) Revert();
        else Show();
    }

    private void Show()
    {
        var seconds = (int)MathF.Ceiling(left);
        if (seconds == shownSeconds && dialog.ActiveSelf) return;
        shownSeconds = seconds;
        countdown.Text = $"Going back in {NumberText.Int(seconds)} s";
    }
}
