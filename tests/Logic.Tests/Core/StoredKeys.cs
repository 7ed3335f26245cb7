namespace StuntDrive.Logic.Tests.Core;

/// <summary>
/// The settings keys each mode keeps its results under, written out as they stand in the player's settings file:
/// the ramp mode under "Star"+n and "Time"+n (as files from every version have them), the stunt mode under
/// "StuntStar"+n and "StuntTime"+n. This is the one place the tests say so.
/// </summary>
public static class StoredKeys
{
    public const int Ramp = 0;
    public const int Stunt = 1;

    /// <summary>The highest open level of a mode.</summary>
    public static string Progress(int mode) => mode == Ramp ? "Level" : "StuntLevel";

    /// <summary>The best medal count of a level (0 to 9 within its mode).</summary>
    public static string Medals(int mode, int level) => (mode == Ramp ? "Star" : "StuntStar") + Number(level);

    /// <summary>The best time in whole seconds of a level (0 to 9 within its mode).</summary>
    public static string BestTime(int mode, int level) => (mode == Ramp ? "Time" : "StuntTime") + Number(level);

    /// <summary>Every key a level result could wrongly land under: both modes' keys and the gameplay-index keys 0 to 19 of both.</summary>
    public static IEnumerable<string> AllResultKeys()
    {
        for (var n = 0; n < 20; n++)
        {
            yield return "Star" + Number(n);
            yield return "Time" + Number(n);
            yield return "StuntStar" + Number(n);
            yield return "StuntTime" + Number(n);
        }
        for (var mode = Ramp; mode <= Stunt; mode++)
            for (var level = 0; level < 10; level++)
            {
                yield return Medals(mode, level);
                yield return BestTime(mode, level);
            }
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
