using System.Numerics;

namespace StuntDrive.Platform.Input;

/// <summary>
/// What the keyboard and the driving gamepad said this frame, in the game's own key and button numbers: the keys
/// held and pressed (the presses also in the order they came), the pad's buttons held and pressed, its left stick
/// (already through the dead zone and the steering curve) and its two triggers (0 to 1). A host fills it each frame
/// (the window from its devices, a test with its own presses) for the <see cref="Controls.ControlPipeline"/>.
/// </summary>
public sealed class DeviceSnapshot
{
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysPressed = new();
    private readonly HashSet<PadButton> padDown = new();
    private readonly HashSet<PadButton> padPressed = new();
    private readonly List<Key> keyPresses = new();
    private readonly List<PadButton> padPresses = new();

    public bool HasPad { get; set; }

    public Vector2 Stick { get; set; }

    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    /// <summary>Every key press this frame, in order (a key pressed twice is in it twice).</summary>
    public IReadOnlyList<Key> KeyPresses => keyPresses;

    /// <summary>Every pad button pressed this frame, in order, each once.</summary>
    public IReadOnlyList<PadButton> PadPresses => padPresses;

    public bool IsDown(Key key) => key != Key.None && keysDown.Contains(key);

    public bool WasPressed(Key key) => key != Key.None && keysPressed.Contains(key);

    public bool IsDown(PadButton button) => HasPad && button != PadButton.None && padDown.Contains(button);

    public bool WasPressed(PadButton button) => button != PadButton.None && padPressed.Contains(button);

    public void Clear()
    {
        keysDown.Clear();
        keysPressed.Clear();
        padDown.Clear();
        padPressed.Clear();
        keyPresses.Clear();
        padPresses.Clear();
        HasPad = false;
        Stick = Vector2.Zero;
        LeftTrigger = 0f;
        RightTrigger = 0f;
    }

    public void Down(Key key) => keysDown.Add(key);

    public void Pressed(Key key)
    {
        keysPressed.Add(key);
        keyPresses.Add(key);
    }

    public void Down(PadButton button) => padDown.Add(button);

    public void Pressed(PadButton button)
    {
        if (padPressed.Add(button)) padPresses.Add(button);
    }

    /// <summary>How far a button is pressed: a trigger by its pull, any other button fully or not at all.</summary>
    public float AmountOf(PadButton button) => !HasPad ? 0f : button switch
    {
        PadButton.LeftTrigger => MathF.Max(LeftTrigger, IsDown(button) && LeftTrigger <= 0f ? 1f : 0f),
        PadButton.RightTrigger => MathF.Max(RightTrigger, IsDown(button) && RightTrigger <= 0f ? 1f : 0f),
        _ => IsDown(button) ? 1f : 0f,
    };

    /// <summary>Whether anything on the pad is in use: a button held, the stick off centre, a trigger pulled.</summary>
    public bool PadInUse => HasPad && (padDown.Count > 0 || padPressed.Count > 0 || Stick != Vector2.Zero || LeftTrigger > 0f || RightTrigger > 0f);
}
