using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Sharing;

/// <summary>The share sheet and the notices its host composed into an engine.</summary>
public static class EngineSharing
{
    extension(Engine engine)
    {
        public ShareSheet Share => engine.Services.Require<ShareSheet>();

        public ToastNotice Toast => engine.Services.Require<ToastNotice>();

        /// <summary>The log's errors about the player's data, shown on screen.</summary>
        public ScreenNotices Notices => engine.Services.Require<ScreenNotices>();
    }
}
