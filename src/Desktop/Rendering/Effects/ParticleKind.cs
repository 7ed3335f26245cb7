namespace StuntDrive.Desktop.Rendering.Effects;

/// <summary>How a particle moves and shows: smoke and dust rise, spread and fade over the world; sparks and flames glow, added to it.</summary>
public enum ParticleKind
{
    Smoke,
    Dust,
    Spark,
    Flame,
}
