namespace StuntDrive.Platform.Controls;

/// <summary>
/// The actions the controls give a part of their own, as the game names them: the steering and pedal actions make
/// the two axes and move a screen's focus, the stick steers the steering actions, the reset action's pad button held
/// long fires the restart action, and back falls back to pause where no back control is on screen.
/// </summary>
public sealed record ControlRoles(string SteerLeft, string SteerRight, string Brake, string Accelerate, string Reset, string Restart, string Pause);
