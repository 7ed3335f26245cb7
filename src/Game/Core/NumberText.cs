using System.Globalization;

namespace StuntDrive.Logic.Core;

/// <summary>How numbers are shown as text: integers plainly, floats in the shortest general form, clocks as mm:ss.</summary>
public static class NumberText
{
    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>250 as "250", 12.5 as "12.5".</summary>
    public static string Float(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>Two zero-padded fields of at least two digits, minutes and seconds, joined by a colon.</summary>
    public static string Clock(long minutes, long seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
