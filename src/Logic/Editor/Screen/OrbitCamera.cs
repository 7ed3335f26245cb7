using System.Numerics;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Editor.Screen;

/// <summary>
/// The editor's camera: it circles the piece under the cursor (a quarter turn a step, tilted up or down, nearer or
/// farther with the wheel), or looks straight down on it from above; it glides to each new place.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    public const float TurnStep = 30f;
    public const float TiltStep = 10f;
    private const float Glide = 6f;

    private Vector3 focus;
    private Vector3 shownFocus;
    private float shownYaw = 200f;
    private float shownPitch = 35f;
    private float shownDistance = 90f;

    /// <summary>Degrees round the focus, 0 behind a piece that runs north.</summary>
    public float Yaw { get; private set; } = 200f;

    public float Pitch { get; private set; } = 35f;

    public float Distance { get; private set; } = 90f;

    public bool TopDown { get; private set; }

    public void LookAt(Vector3 point) => focus = point;

    public void Turn(int steps) => Yaw += TurnStep * steps;

    public void Tilt(int steps) => Pitch = Math.Clamp(Pitch + TiltStep * steps, 10f, 85f);

    public void Zoom(float notches) => Distance = Math.Clamp(Distance * MathF.Pow(0.85f, notches), 20f, 600f);

    public void SwitchView() => TopDown = !TopDown;

    protected override void OnFirstFrame() => shownFocus = focus;

    protected override void OnLateFrame()
    {
        var t = 1f - MathF.Exp(-Glide * Engine.Time.UnscaledDeltaTime);
        shownFocus = Vector3.Lerp(shownFocus, focus, t);
        shownYaw += (Yaw - shownYaw) * t;
        shownPitch += ((TopDown ? 89f : Pitch) - shownPitch) * t;
        shownDistance += ((TopDown ? Distance * 2f : Distance) - shownDistance) * t;
        var yaw = shownYaw * MathF.PI / 180f;
        var pitch = shownPitch * MathF.PI / 180f;
        var offset = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)) * shownDistance;
        Transform.Position = shownFocus + offset;
        var forward = Vector3.Normalize(-offset);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        Transform.Rotation = Quaternion.Normalize(TrackLayout.RotationOf(right, Vector3.Cross(forward, right), forward));
    }
}
