namespace StuntDrive.Platform.Scene;

/// <summary>The physics contacts a behaviour hears about.</summary>
internal enum ContactKind
{
    TriggerEnter,
    TriggerLeave,
    CollisionEnter,
}
