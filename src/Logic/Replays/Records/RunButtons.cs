namespace StuntDrive.Logic.Replays.Records;

/// <summary>The on-or-off parts of a step's input.</summary>
[Flags]
public enum RunButtons : byte
{
    /// <summary>The player holds the nitro button (the gauge drains or refills by it).</summary>
    NitroHeld = 1,

    /// <summary>The nitro pushes the vehicle this step.</summary>
    NitroPush = 2,
}
