using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Common;

/// <summary>
/// A level's best time in the settings: whole seconds under its time key (as the game has always kept it, and what
/// the medals and progress read), and beside it the same best to the hundredth, which the level cards show. A best
/// kept before the hundredths were (only whole seconds) shows as whole seconds until it is beaten or equalled.
/// </summary>
public static class BestTime
{
    /// <summary>
    /// Keeps the time when it is the best of the level: a stored 0 means none recorded; an equal second is written
    /// again. The hundredths' key is <see cref="SettingsKeys.Hundredths"/> of the time key, made by the caller
    /// beforehand so the end of a level makes no text.
    /// </summary>
    public static void Offer(SettingsStore settings, string timeKey, string hundredthsKey, float seconds)
    {
        var whole = (int)MathF.Floor(seconds);
        var stored = settings.GetInt(timeKey);
        if (stored != 0 && stored < whole) return;
        var hundredths = (int)NumberText.Hundredths(seconds);
        var keptHundredths = settings.GetInt(hundredthsKey);
        settings.SetInt(timeKey, whole);
        if (stored != whole || keptHundredths <= 0 || hundredths < keptHundredths) settings.SetInt(hundredthsKey, hundredths);
    }

    /// <summary>The best as a level card shows it: "00:31.99", "00:31" for a best kept in whole seconds only, or "--:--".</summary>
    public static string Text(SettingsStore settings, string timeKey)
    {
        var hundredths = settings.GetInt(SettingsKeys.Hundredths(timeKey));
        if (hundredths > 0) return NumberText.Precise(hundredths);
        var t = settings.GetInt(timeKey);
        return t > 0 ? NumberText.Clock(t / 60, t % 60) : NumberText.NoTime;
    }
}
