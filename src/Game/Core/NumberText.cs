using System.Globalization;

namespace StuntDrive.Logic.Core;

/// <summary>How numbers are shown as text: integers plainly, floats in the shortest general form, clocks as mm:ss.</summary>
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

    private static string FormatClock(long minutes, long seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
