namespace StuntDrive.Desktop.Windowing;

/// <summary>A monitor: where it sits on the desktop, and the part of it that panels and docks leave to windows.</summary>
public readonly record struct MonitorArea(PixelRect Bounds, PixelRect WorkArea);
