using System.Numerics;

namespace StuntDrive.Platform.Input;

/// <summary>
/// What the pointer, the keyboard and the driving gamepad said this frame, in the game's own key and button numbers:
/// the pointer's place, its button's press, release and hold, the wheel and the Control and Shift keys; the keys held
/// and pressed (the presses also in the order they came), the pad's buttons held and pressed, its left stick
/// (already through the dead zone and the steering curve) and its two triggers (0 to 1). A host fills it each frame
/// (the window from its devices, a test with its own presses and clicks) for the <see cref="Controls.ControlPipeline"/>.
/// </summary>
public sealed class DeviceSnapshot
{
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysPressed = new();
    private readonly HashSet<PadButton> padDown = new();
    private readonly HashSet<PadButton> padPressed = new();
    private readonly List<Key> keyPresses = new();
    private readonly List<PadButton> padPresses = new();

    /// <summary>The pointer in window pixels; it stays where it was until moved.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>Whether the pointer's button is down at the frame's end; it stays so until released.</summary>
    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>The wheel's turn this frame, in notches.</summary>
    public float Wheel { get; set; }

    /// <summary>Whether a Control key is held.</summary>
    public bool ControlHeld { get; set; }

    /// <summary>Whether a Shift key is held.</summary>
    public bool ShiftHeld { get; set; }

    /// <summary>Whether a key was pressed or a watched key is held this frame.</summary>
    public bool KeysInUse => keysDown.Count > 0 || keysPressed.Count > 0;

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

    /// <summary>Forgets this frame's presses, wheel, keys and pad; the pointer keeps its place and its button.</summary>
    public void Clear()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0f;
        ControlHeld = false;
        ShiftHeld = false;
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

    /// <summary>
    /// Moves the pointer and gives this frame's changes of its button as the device saw them: a press and a release
    /// in one frame make a full click; <paramref name="held"/> is the button at the frame's end.
    /// </summary>
    public void Point(Vector2 at, bool pressed, bool released, bool held)
    {
        Pointer = at;
        PointerPressed |= pressed;
        PointerReleased |= released;
        PointerHeld = held;
    }

    /// <summary>Moves the pointer with its button down or up; a change of the button is a press or a release.</summary>
    public void Point(Vector2 at, bool held) => Point(at, held && !PointerHeld, !held && PointerHeld, held);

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
