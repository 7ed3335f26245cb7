using StuntDrive.Logic.Options;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// Shows the on-screen driving controls (pedals, steering, nitro and the buttons at the top) as the player chose:
/// always, never, or automatically, shown while the mouse drives and hidden once the keyboard or a gamepad does, when
/// the in-play panel shows only the clock, the medals, the cash, the speed and the pointer to the next destination.
/// Hidden controls stay active, so the keys and the pad still drive them.
/// </summary>
public sealed class OnScreenControls : Behaviour
{
    public List<VisibilityGroup> groups = new();
    private int choice = GameOptions.ControlsAutomatic;

    /// <summary>Shows or hides an object's controls with the rest.</summary>
    public void Add(SceneObject controls) => groups.Add(controls.GetComponent<VisibilityGroup>() ?? controls.AddComponent<VisibilityGroup>());

    public bool Shown => choice == GameOptions.ControlsAlways
        || (choice == GameOptions.ControlsAutomatic && Engine.Input.LastDevice == InputDevice.Pointer);

    protected override void OnFirstFrame() => choice = PlayerOptions.Of(Engine).Get(GameOptions.OnScreenControls);

    protected override void OnFrame()
    {
        var shown = Shown;
        for (var i = 0; i < groups.Count; i++) groups[i].Shown = shown;
    }
}
