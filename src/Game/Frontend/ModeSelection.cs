using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Frontend;

/// <summary>The mode selection scene's behaviour; holds the chosen mode for the whole process.</summary>
public sealed class ModeSelection : Behaviour
{
    /// <summary>0 ramp mode, any other value stunt mode.</summary>
    public static int mode_selected;
}
