using System.Numerics;

namespace StuntDrive.Platform.Input;

/// <summary>
/// What the player's devices say this frame: the two axes, the accelerometer, the pointer, the keys and gamepad
/// buttons pressed, and which kind of device the player used last.
/// </summary>
public sealed class InputState
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly List<Key> keysPressed = new();
    private readonly List<PadButton> padsPressed = new();
    private Vector3 accelerometer;

    /// <summary>The device acceleration in units of gravity (x to the right); zero while input is blocked.</summary>
    public Vector3 Accelerometer
    {
        get => Blocked ? Vector3.Zero : accelerometer;
        set => accelerometer = value;
    }

    /// <summary>True while a full-screen ad or system dialog takes all input: the axes and the accelerometer read 0.</summary>
    public bool Blocked { get; internal set; }

    /// <summary>The pointer in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    public float WheelDelta { get; set; }

    /// <summary>Whether a Control key is held (a press of one in this frame is in <see cref="KeysPressed"/>).</summary>
    public bool ControlHeld { get; set; }

    /// <summary>Whether a Shift key is held.</summary>
    public bool ShiftHeld { get; set; }

    /// <summary>The kind of device the player drove or pointed with last (the pointer until anything else is used).</summary>
    public InputDevice LastDevice { get; set; } = InputDevice.Pointer;

    /// <summary>The keys pressed since the last frame, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => keysPressed;

    /// <summary>The gamepad buttons pressed since the last frame, in order (a trigger pulled past half counts).</summary>
    public IReadOnlyList<PadButton> PadsPressed => padsPressed;

    /// <summary>
    /// True while a controls screen waits for the key or button to bind: the host hands the presses over here and
    /// drives no action with them.
    /// </summary>
    public bool CapturesBinding { get; set; }

    /// <summary>The host (or a test) reports a key press.</summary>
    public void PressKey(Key key) => keysPressed.Add(key);

    /// <summary>The host (or a test) reports a gamepad button press.</summary>
    public void PressPad(PadButton button) => padsPressed.Add(button);

    public float GetAxis(string name) => !Blocked && axes.TryGetValue(name, out var v) ? v : 0f;

    public void SetAxis(string name, float value) => axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Moves the pointer and sets its button; a change of the button is a press or a release this frame.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        if (held && !PointerHeld) PointerPressed = true;
        if (!held && PointerHeld) PointerReleased = true;
        PointerHeld = held;
    }

    /// <summary>
    /// Moves the pointer and gives this frame's changes of its button as the device saw them: a press and a release
    /// in the same frame make a full click (pressed, then released, over the press position); a release alone ends
    /// a hold. <paramref name="held"/> is the button at the frame's end.
    /// </summary>
    public void SetPointer(Vector2 position, bool pressed, bool released, bool held)
    {
        PointerPosition = position;
        PointerPressed |= pressed;
        PointerReleased |= released;
        PointerHeld = held;
    }

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        WheelDelta = 0f;
        keysPressed.Clear();
        padsPressed.Clear();
    }
}
