using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ads;

/// <summary>The sponsor networks its host composed into an engine.</summary>
public static class EngineAds
{
    extension(Engine engine)
    {
        /// <summary>The stand-in ad networks.</summary>
        public AdNetworks Ads => engine.Services.Require<AdNetworks>();
    }
}
