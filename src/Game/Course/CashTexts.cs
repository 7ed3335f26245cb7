using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Course;

/// <summary>
/// The texts the in-game cash labels show on one level, made while the scene is built: the level's earnings after
/// each destination's award and the wallet as it stands. A value not foreseen (the wallet changed meanwhile) is
/// formatted when asked for.
/// </summary>
public sealed class CashTexts
{
    private readonly float[] earned;
    private readonly string[] earnedTexts;
    private readonly int wallet;
    private readonly string walletText;

    private CashTexts(float[] earned, int wallet)
    {
        this.earned = earned;
        earnedTexts = Array.ConvertAll(earned, NumberText.Float);
        this.wallet = wallet;
        walletText = NumberText.Int(wallet);
    }

    /// <summary>The earnings before the first destination and after each one in turn, summed as play sums them.</summary>
    public static CashTexts For(LevelView level, int wallet)
    {
        var destinations = level.Destinations;
        var sums = new float[destinations.ChildCount + 1];
        var sum = 0f;
        for (var i = 0; i < destinations.ChildCount; i++)
        {
            sum += destinations.GetChild(i).Object.GetComponent<DestinationInfo>()?.Cash ?? 0f;
            sums[i + 1] = sum;
        }
        return new CashTexts(sums, wallet);
    }

    public string Earned(float value)
    {
        for (var i = 0; i < earned.Length; i++)
            if (earned[i].Equals(value)) return earnedTexts[i];
        return NumberText.Float(value);
    }

    public string Wallet(int value) => value == wallet ? walletText : NumberText.Int(value);
}
