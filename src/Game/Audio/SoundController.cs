using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Audio;

/// <summary>The music and sound of the gameplay scene.</summary>
public sealed class SoundController : GameElements
{
}
