using StuntDrive.Platform.Audio;

namespace StuntDrive.Logic.Audio;

/// <summary>
/// How one vehicle's engine sounds and revs: its cylinders, idle speed and rev range, how quickly it revs up and
/// down and how hard its limiter cuts, its gears, and the colour of its tone. Each character has its own loops.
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

    /// <summary>The rev range, semitones from idle to the redline (the layers are spread over it).</summary>
    public float SpanSemitones { get; init; } = EngineMix.WidestSpan;

    /// <summary>How fast the engine revs up and drops back on the ground, semitones a second.</summary>
    public float RiseSemitonesPerSecond { get; init; } = 30f;

    public float FallSemitonesPerSecond { get; init; } = 24f;

    /// <summary>How far the rev limiter drops the engine each time it cuts in, semitones.</summary>
    public float LimiterCutSemitones { get; init; } = 0.45f;

    public required int Gears { get; init; }

    /// <summary>The share of the top speed at which the top gear reaches the redline (above 1: nitro runs into the limiter).</summary>
    public float TopGearShare { get; init; } = 1.1f;

    /// <summary>The share of the top speed at which first gear reaches the redline; the others follow evenly spaced.</summary>
    public float FirstGearShare { get; init; } = 0.24f;

    /// <summary>The exhaust's resonance, Hz: the body of the sound.</summary>
    public required float ExhaustHz { get; init; }

    /// <summary>0 dull to 1 bright: how far up the harmonics reach.</summary>
    public required float Brightness { get; init; }

    /// <summary>0 even to 1 lumpy: how unevenly the cylinders fire (a cross-plane eight burbles).</summary>
    public required float Roughness { get; init; }

    /// <summary>0 clean to 1 rasping: how much rush of burning gas each firing carries over its ring.</summary>
    public float Rasp { get; init; } = 0.5f;

    /// <summary>0 none to 1 a lot: how much the exhaust pops and crackles on overrun.</summary>
    public float Crackle { get; init; }

    public float RedlineRpm => EngineMix.RpmAt(this, SpanSemitones);

    /// <summary>The engine's loops, by <see cref="EngineLayer"/>.</summary>
    public IReadOnlyList<AudioClip> Clips => clips ??=
        Enum.GetValues<EngineLayer>().Select(layer => new AudioClip($"engine/{Name}/{EngineLayers.FileName(layer)}", LoopSeconds, Loops: true)).ToArray();

    public AudioClip Clip(EngineLayer layer) => Clips[(int)layer];

    /// <summary>The engine speed a layer was written at.</summary>
    public float LayerRpm(EngineLayer layer) => EngineMix.RpmAt(this, EngineMix.CentreOf(this, layer));

    /// <summary>How often the cylinders fire at an engine speed (a four-stroke fires each once per two turns), Hz.</summary>
    public float FiringHz(float rpm) => rpm / 60f * Cylinders / 2f;

    /// <summary>The share of the top speed at which a gear (1 first) reaches the redline.</summary>
    public float GearShare(int gear)
    {
        if (Gears <= 1) return TopGearShare;
        var spread = MathF.Pow(TopGearShare / FirstGearShare, 1f / (Gears - 1));
        return FirstGearShare * MathF.Pow(spread, Math.Clamp(gear, 1, Gears) - 1);
    }
}
