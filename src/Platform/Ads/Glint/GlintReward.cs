namespace StuntDrive.Platform.Ads.Glint;

/// <summary>The reward of a rewarded video watched to its end.</summary>
public sealed class GlintReward : EventArgs
{
    public GlintReward(double amount, string type)
    {
        Amount = amount;
        Type = type;
    }

    public double Amount { get; }

    public string Type { get; }
}
