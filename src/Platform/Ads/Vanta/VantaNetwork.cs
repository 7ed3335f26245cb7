namespace StuntDrive.Platform.Ads.Vanta;

/// <summary>The Vanta network among the stand-in networks.</summary>
public static class VantaNetwork
{
    extension(AdNetworks networks)
    {
        public VantaAds Vanta => networks.Network<VantaAds>();
    }
}
