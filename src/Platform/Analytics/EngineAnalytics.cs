using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Analytics;

/// <summary>The analytics client its host composed into an engine.</summary>
public static class EngineAnalytics
{
    extension(Engine engine)
    {
        /// <summary>The stand-in analytics and messaging client.</summary>
        public PulsarClient Analytics => engine.Services.Require<PulsarClient>();
    }
}
