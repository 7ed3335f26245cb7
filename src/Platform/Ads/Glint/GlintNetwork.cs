namespace StuntDrive.Platform.Ads.Glint;

/// <summary>The Glint network among the stand-in networks.</summary>
public static class GlintNetwork
{
    extension(AdNetworks networks)
    {
        public GlintAds Glint => networks.Network<GlintAds>();
    }
}
