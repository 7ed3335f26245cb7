using StuntDrive.Platform.Ads.Vanta;

namespace StuntDrive.Platform.Tests.Ads;

/// <summary>Writes every Vanta callback as a line.</summary>
public sealed class RecordingVantaListener : IVantaInitializationListener, IVantaLoadListener, IVantaShowListener
{
    public List<string> Calls { get; } = new();

    public void OnInitializationComplete() => Calls.Add("init");

    public void OnInitializationFailed(VantaInitializationError error, string message) => Calls.Add($"init failed {error}");

    public void OnVantaAdsAdLoaded(string placementId) => Calls.Add($"loaded {placementId}");

    public void OnVantaAdsFailedToLoad(string placementId, VantaLoadError error, string message) => Calls.Add($"load failed {placementId} {error}");

    public void OnVantaAdsShowFailure(string placementId, VantaShowError error, string message) => Calls.Add($"show failed {placementId} {error}");

    public void OnVantaAdsShowStart(string placementId) => Calls.Add($"start {placementId}");

    public void OnVantaAdsShowClick(string placementId) => Calls.Add($"click {placementId}");

    public void OnVantaAdsShowComplete(string placementId, VantaShowCompletionState state) => Calls.Add($"complete {placementId} {state}");
}
