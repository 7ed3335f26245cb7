namespace StuntDrive.Platform.Scene;

/// <summary>Which per-frame steps a behaviour type overrides, so the frame skips the ones that would do nothing.</summary>
[Flags]
internal enum BehaviourSteps
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    FixedStep = 4,
}
