namespace StuntDrive.Platform.Ads.Vanta;

public interface IVantaInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(VantaInitializationError error, string message);
}
