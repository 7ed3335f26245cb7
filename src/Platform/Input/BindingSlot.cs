namespace StuntDrive.Platform.Input;

/// <summary>One slot of an action's bindings: the action, the device and which of its two slots (0 or 1).</summary>
public readonly record struct BindingSlot(string Action, BindingDevice Device, int Slot);
