namespace StuntDrive.Platform.Ads.Vanta;

public interface IVantaShowListener
{
    void OnVantaAdsShowFailure(string placementId, VantaShowError error, string message);

    void OnVantaAdsShowStart(string placementId);

    void OnVantaAdsShowClick(string placementId);

    void OnVantaAdsShowComplete(string placementId, VantaShowCompletionState state);
}
