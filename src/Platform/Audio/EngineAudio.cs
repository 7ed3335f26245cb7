using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Audio;

/// <summary>The sound system its host composed into an engine.</summary>
public static class EngineAudio
{
    extension(Engine engine)
    {
        public AudioSystem Audio => engine.Services.Require<AudioSystem>();
    }
}
