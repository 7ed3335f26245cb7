namespace StuntDrive.Logic.Audio.Synthesis;

/// <summary>The parts of the in-play tune; each plays its drums, bass and lead its own way.</summary>
public enum DriveSection
{
    Intro,
    Verse,
    Bridge,
    Break,
    Turnaround,
}
