using StuntDrive.Platform.Controls;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Common;

/// <summary>The names of the actions that keys and gamepad buttons drive.</summary>
public static class InputActions
{
    public const string Accelerate = "accelerate";
    public const string Brake = "brake";
    public const string Handbrake = "handbrake";
    public const string SteerLeft = "steer-left";
    public const string SteerRight = "steer-right";
    public const string Nitro = "nitro";
    public const string Camera = "camera";
    public const string Pause = "pause";
    public const string Reset = "reset";

    /// <summary>Backspace: the level starts over at once from its start point (in play, paused, completed or failed).</summary>
    public const string Restart = "restart";

    /// <summary>Esc: leaves a panel or a scene (a back, close or resume button).</summary>
    public const string Back = UiActions.Back;

    /// <summary>Enter: the panel's main button (Ok, Play, Next).</summary>
    public const string Confirm = UiActions.Confirm;

    /// <summary>The actions the controls give a part of their own.</summary>
    public static readonly ControlRoles Roles = new(SteerLeft, SteerRight, Brake, Accelerate, Reset, Restart, Pause);
}
