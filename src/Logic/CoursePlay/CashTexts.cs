using StuntDrive.Logic.Common;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>
/// The texts the in-game cash labels show on one level, made while the scene is built: each destination's award,
/// the level's earnings after each award and the wallet as it stands. A value not foreseen (the wallet changed
/// meanwhile) is formatted when asked for.
/// </summary>
public sealed class CashTexts
{
    private readonly float[] awards;
    private readonly string[] awardTexts;
    private readonly float[] earned;
    private readonly string[] earnedTexts;
    private readonly int[] wallets;
    private readonly string[] walletTexts;

    private CashTexts(float[] awards, float[] earned, int wallet)
    {
        this.awards = awards;
        awardTexts = Array.ConvertAll(awards, NumberText.Float);
        this.earned = earned;
        earnedTexts = Array.ConvertAll(earned, NumberText.Float);
        wallets = new int[earned.Length + 1];
        wallets[0] = wallet;
        for (var i = 0; i < earned.Length; i++) wallets[i + 1] = wallet + (int)MathF.Floor(earned[i]);
        walletTexts = Array.ConvertAll(wallets, NumberText.Int);
    }

    /// <summary>The earnings before the first destination and after each one in turn, summed as play sums them.</summary>
    public static CashTexts For(LevelView level, int wallet)
    {
        var destinations = level.Destinations;
        var awards = new float[destinations.ChildCount];
        var sums = new float[destinations.ChildCount + 1];
        var sum = 0f;
        for (var i = 0; i < destinations.ChildCount; i++)
        {
            awards[i] = destinations.GetChild(i).Object.GetComponent<DestinationInfo>()?.Cash ?? 0f;
            sum += awards[i];
            sums[i + 1] = sum;
        }
        return new CashTexts(awards, sums, wallet);
    }

    public string Award(float value) => Find(awards, awardTexts, value);

    public string Earned(float value) => Find(earned, earnedTexts, value);

    private static string Find(float[] values, string[] texts, float value)
    {
        for (var i = 0; i < values.Length; i++)
            if (values[i].Equals(value)) return texts[i];
        return NumberText.Float(value);
    }

    public string Wallet(int value)
    {
        var i = Array.IndexOf(wallets, value);
        return i >= 0 ? walletTexts[i] : NumberText.Int(value);
    }
}
