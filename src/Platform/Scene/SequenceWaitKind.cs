namespace StuntDrive.Platform.Scene;

public enum SequenceWaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
}
