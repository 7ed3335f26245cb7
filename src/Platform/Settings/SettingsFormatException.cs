namespace StuntDrive.Platform.Settings;

/// <summary>A settings file that is not one the game wrote: broken, changed, or far too large.</summary>
public sealed class SettingsFormatException : Exception
{
    public SettingsFormatException(string problem)
        : base(problem)
    {
    }
}
