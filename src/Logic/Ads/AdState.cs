using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Ads;

/// <summary>
/// The advertising state one running game keeps across its scenes: its coordinator and the coordinator's
/// process-wide flags (<c>AdsControl.Instance</c>, <c>AdsControl.isGlintAd</c>, ... read and write the current
/// engine's). Each engine has its own, registered when the game is installed over it.
/// </summary>
public sealed class AdState
{
    /// <summary>The ad state of the current engine; the coordinator's static names go through it.</summary>
    public static AdState Current => Of(CurrentEngine.Require());

    /// <summary>The first live ad coordinator; null until one has been created.</summary>
    public AdsControl? Coordinator { get; set; }

    public bool IsGlintAd { get; set; }

    public bool IsGlintRewardAd { get; set; }

    public bool IsAdShow { get; set; }

    public int WatchVideoGold { get; set; }

    /// <summary>The ad state the game was installed over the engine with.</summary>
    public static AdState Of(Engine engine) => engine.Services.Require<AdState>();
}
