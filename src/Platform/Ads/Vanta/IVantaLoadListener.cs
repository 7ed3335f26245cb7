namespace StuntDrive.Platform.Ads.Vanta;

public interface IVantaLoadListener
{
    void OnVantaAdsAdLoaded(string placementId);

    void OnVantaAdsFailedToLoad(string placementId, VantaLoadError error, string message);
}
