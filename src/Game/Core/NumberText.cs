using System.Globalization;

namespace StuntDrive.Logic.Core;

/// <summary>How numbers are shown as text: integers plainly, floats in the shortest general form, clocks as mm:ss, run times and splits to the hundredth.</summary>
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

    /// <summary>Two zero-padded fields of at least two digits, minutes and seconds, joined by a colon.</summary>
    public static string Clock(long minutes, long seconds) =>
        minutes is >= 0 and < ClockMinutes && seconds is >= 0 and < 60 ? Clocks[minutes * 60 + seconds] : FormatClock(minutes, seconds);

    /// <summary>A run's time to the hundredth, as a clock with hundredths: 32.574 s is "00:32.57" (cut, not rounded, as a clock is).</summary>
    public static string Precise(float seconds)
    {
        var hundredths = (long)MathF.Floor(MathF.Max(0f, seconds) * 100f + 1e-3f);
        return Clock(hundredths / 6000, hundredths / 100 % 60) + "." + (hundredths % 100).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>A split against a rival, in seconds to the hundredth: ahead is "−0.31" (a true minus), behind "+0.42".</summary>
    public static string Split(float difference)
    {
        var hundredths = (long)MathF.Round(difference * 100f);
        var sign = hundredths < 0 ? "\u2212" : "+";
        var size = Math.Abs(hundredths);
        return sign + (size / 100).ToString(CultureInfo.InvariantCulture) + "." + (size % 100).ToString("00", CultureInfo.InvariantCulture);
    }

    private static string FormatClock(long minutes, long seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
