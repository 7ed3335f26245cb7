using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>The interface systems its host composed into an engine.</summary>
public static class EngineUi
{
    extension(Engine engine)
    {
        public UiSystem Ui => engine.Services.Require<UiSystem>();

        /// <summary>The system's own screens above the game (ads, the share dialog, notices).</summary>
        public SystemOverlay Overlay => engine.Services.Require<SystemOverlay>();
    }
}
