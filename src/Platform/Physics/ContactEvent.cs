namespace StuntDrive.Platform.Physics;

/// <summary>A pair that began or ended in the last step, waiting to be told to the behaviours.</summary>
internal readonly record struct ContactEvent(ContactPair Pair, bool Began);
