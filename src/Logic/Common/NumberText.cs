using System.Globalization;

namespace StuntDrive.Logic.Common;

/// <summary>
/// How numbers are shown as text: integers plainly, floats in the shortest general form, clocks as mm:ss, run times
/// and splits to the hundredth. A run's time is shown by one rule everywhere (the panels, the level cards, the log
/// and the command line): to the nearest hundredth, so the same run reads the same wherever it is shown.
/// </summary>
public static class NumberText
{
    /// <summary>The best time of a level never finished.</summary>
    public const string NoTime = "--:--";

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>250 as "250", 12.5 as "12.5".</summary>
    public static string Float(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    private const int ClockMinutes = 100;

    /// <summary>Every clock text from 00:00 to 99:59, made once, so a running clock makes no new strings.</summary>
    private static readonly string[] Clocks = Enumerable.Range(0, ClockMinutes * 60).Select(t => FormatClock(t / 60, t % 60)).ToArray();

    /// <summary>The hundredths of a time, "00" to "99", made once, so a time shown makes one string, not three.</summary>
    private static readonly string[] TwoDigits = Enumerable.Range(0, 100).Select(static h => h.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Two zero-padded fields of at least two digits, minutes and seconds, joined by a colon.</summary>
    public static string Clock(long minutes, long seconds) =>
        minutes is >= 0 and < ClockMinutes && seconds is >= 0 and < 60 ? Clocks[minutes * 60 + seconds] : FormatClock(minutes, seconds);

    /// <summary>A run's time as a clock with hundredths: 32.574 s is "00:32.57", 32.5497 s "00:32.55".</summary>
    public static string Precise(float seconds) => Precise(Hundredths(seconds));

    /// <summary>A time in whole hundredths as a clock with hundredths: 3255 is "00:32.55".</summary>
    public static string Precise(long hundredths)
    {
        hundredths = Math.Max(0, hundredths);
        return Clock(hundredths / 6000, hundredths / 100 % 60) + "." + TwoDigits[hundredths % 100];
    }

    /// <summary>A run's time in seconds, for the log and the command line: 32.5497 s is "32.55", 95.2 s "95.20".</summary>
    public static string Seconds(float seconds)
    {
        var hundredths = Hundredths(seconds);
        return (hundredths / 100).ToString(CultureInfo.InvariantCulture) + "." + TwoDigits[hundredths % 100];
    }

    /// <summary>
    /// A run's time in whole hundredths, to the nearest: a time on the level clock is a sum of frames whose float
    /// error falls either side of the hundredth it stands for (1,953 frames add up to 32.549675 s).
    /// </summary>
    public static long Hundredths(float seconds) =>
        float.IsFinite(seconds) ? (long)Math.Round(Math.Max(0.0, seconds) * 100.0, MidpointRounding.AwayFromZero) : 0;

    /// <summary>A split against a rival, in seconds to the hundredth: ahead is "−0.31" (a true minus), behind "+0.42".</summary>
    public static string Split(float difference)
    {
        // Rounded as a run's time is, its size to the nearest hundredth.
        var size = Hundredths(MathF.Abs(difference));
        var sign = difference < 0f && size > 0 ? "\u2212" : "+";
        return sign + (size / 100).ToString(CultureInfo.InvariantCulture) + "." + TwoDigits[size % 100];
    }

    private static string FormatClock(long minutes, long seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
