using StuntDrive.Platform.Audio;

namespace StuntDrive.Logic.Audio;

/// <summary>
/// How one vehicle's engine sounds and revs: its cylinders and idle speed (the redline follows from the span the
/// layers cover), its gears, and the colour of its tone. Each character has its own four loops.
/// </summary>
public sealed class EngineCharacter
{
    /// <summary>The loops are this long: whole numbers of engine cycles at each layer's speed.</summary>
    public const float LoopSeconds = 2f;

    private AudioClip[]? clips;

    /// <summary>Names the character's clips ("engine/NAME/idle").</summary>
    public required string Name { get; init; }

    public required int Cylinders { get; init; }

    public required float IdleRpm { get; init; }

    public required int Gears { get; init; }

    /// <summary>The share of the top speed at which first gear reaches the redline; the others follow evenly spaced.</summary>
    public float FirstGearShare { get; init; } = 0.24f;

    /// <summary>The exhaust's resonance, Hz: the body of the sound.</summary>
    public required float ExhaustHz { get; init; }

    /// <summary>0 dull to 1 bright: how far up the harmonics reach.</summary>
    public required float Brightness { get; init; }

    /// <summary>0 even to 1 lumpy: how unevenly the cylinders fire (a cross-plane eight burbles).</summary>
    public required float Roughness { get; init; }

    public float RedlineRpm => EngineMix.RpmAt(this, EngineMix.SpanSemitones);

    /// <summary>The engine's four loops, by <see cref="EngineLayer"/>.</summary>
    public IReadOnlyList<AudioClip> Clips => clips ??=
    [
        Clip("idle"), Clip("mid"), Clip("high"), Clip("combustion"),
    ];

    public AudioClip Clip(EngineLayer layer) => Clips[(int)layer];

    /// <summary>The engine speed a layer was written at.</summary>
    public float LayerRpm(EngineLayer layer) => EngineMix.RpmAt(this, EngineMix.CentreOf(layer));

    /// <summary>How often the cylinders fire at an engine speed (a four-stroke fires each once per two turns), Hz.</summary>
    public float FiringHz(float rpm) => rpm / 60f * Cylinders / 2f;

    /// <summary>The share of the top speed at which a gear (1 first) reaches the redline.</summary>
    public float GearShare(int gear)
    {
        if (Gears <= 1) return EngineSimulation.TopGearShare;
        var spread = MathF.Pow(EngineSimulation.TopGearShare / FirstGearShare, 1f / (Gears - 1));
        return FirstGearShare * MathF.Pow(spread, Math.Clamp(gear, 1, Gears) - 1);
    }

    private AudioClip Clip(string layer) => new($"engine/{Name}/{layer}", LoopSeconds, Loops: true);
}
