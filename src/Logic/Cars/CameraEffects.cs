using System.Numerics;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Logic.Cars;

/// <summary>
/// How the follow camera looks at the drive: the field of view the player chose, widened with speed and by nitro
/// while speed effects are on, and a shake on hard landings and knocks while camera shake is on. Only the picture
/// changes: where the camera is, and everything the game works out from it, stays as it is.
/// </summary>
public sealed class CameraEffects : GameElements
{
    /// <summary>The view widens from this speed (about 90 km/h) ...</summary>
    public const float WideningFrom = 25f;

    /// <summary>... to its widest at this one (about 200 km/h).</summary>
    public const float WidestAt = 55f;

    public const float SpeedWidening = 8f;
    public const float NitroWidening = 4f;

    /// <summary>A landing faster than this (metres per second, downwards) shakes the camera.</summary>
    public const float HardLanding = 7f;

    /// <summary>A knock that takes more than this off the speed in one frame shakes the camera.</summary>
    public const float HardKnock = 4f;

    private const float ShakeMetres = 0.35f;
    private const float ShakeFades = 1.6f;

    public ViewCamera view = null!;
    private float chosenView;
    private bool speedEffects;
    private bool shakes;
    private float widening;
    private float trauma;
    private float clock;
    private bool wasGrounded = true;
    private float lastFall;
    private float lastSpeed;

    /// <summary>How strong the shake is now, 0 to 1.</summary>
    public float Trauma => trauma;

    protected override void OnFirstFrame()
    {
        var options = PlayerOptions.Of(Engine);
        chosenView = options.Get(GameOptions.FieldOfView);
        speedEffects = options.IsOn(GameOptions.SpeedEffects);
        shakes = options.IsOn(GameOptions.CameraShake);
        view.FieldOfView = chosenView;
    }

    protected override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        if (dt <= 0f) return;
        var car = game.controller.car;
        var vc = car.vc;
        if (vc is null) return;
        var speed = vc.Speed;
        var target = 0f;
        if (speedEffects)
        {
            target = SpeedWidening * Math.Clamp((speed - WideningFrom) / (WidestAt - WideningFrom), 0f, 1f);
            if (car.vn is { NitroPressed: true }) target += NitroWidening;
        }
        widening += (target - widening) * MathF.Min(1f, 3f * dt);
        view.FieldOfView = chosenView + widening;
        Knocks(vc.IsGrounded, vc.Object.GetComponent<RigidBody>()?.Velocity.Y ?? 0f, speed);
        clock += dt;
        trauma = MathF.Max(0f, trauma - ShakeFades * dt);
        var amplitude = shakes ? trauma * trauma * ShakeMetres : 0f;
        view.Shake = amplitude <= 0f ? Vector3.Zero
            : new Vector3(ShakeNoise.At(clock, 0), ShakeNoise.At(clock, 1), ShakeNoise.At(clock, 2) * 0.5f) * amplitude;
    }

    private void Knocks(bool grounded, float verticalSpeed, float speed)
    {
        if (grounded && !wasGrounded && lastFall > HardLanding) trauma = MathF.Min(1f, trauma + (lastFall - HardLanding) / 8f + 0.3f);
        if (lastSpeed - speed > HardKnock) trauma = MathF.Min(1f, trauma + (lastSpeed - speed) / 12f);
        wasGrounded = grounded;
        lastFall = -verticalSpeed;
        lastSpeed = speed;
    }
}
