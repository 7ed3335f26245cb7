namespace StuntDrive.Logic.Audio;

/// <summary>
/// Which of an engine's loops sound at an engine speed and load, how loud and at what pitch. Speeds are counted in
/// semitones above idle, up to the engine's own redline (<see cref="EngineCharacter.SpanSemitones"/>): the idle
/// loop covers 0 to 12, the high one the last twelve, the middle one what lies between, each written at the
/// centre of its range, so no loop is ever played more than six semitones off its own speed; neighbours cross
/// over three semitones at equal power. Under load the pulling tones sound; with the throttle shut above idle the
/// overrun tones take over at equal power (with the crackle on the sportier engines), and the combustion roar
/// falls far. Higher speeds are up to 4 dB louder.
/// </summary>
public static class EngineMix
{
    /// <summary>The widest rev range the layers can cover within <see cref="MostOffset"/> (the narrowest is 24).</summary>
    public const float WidestSpan = 30f;

    /// <summary>No loop is played further than this from the speed it was written at.</summary>
    public const float MostOffset = 6f;

    private const float CrossSemitones = 3f;
    private const float LowSpeedDb = -4f;
    private const float NoLoadRoarDb = -20f;

    /// <summary>The load at which the pulling tones have fully taken over from the overrun ones.</summary>
    private const float PullingFrom = 0.3f;

    /// <summary>Below this many semitones over idle a shut throttle is just idling; overrun is full this far above it.</summary>
    private const float OverrunFrom = 2f;

    private const float OverrunSpan = 4f;

    /// <summary>The crackle starts this far over idle and is full <see cref="OverrunSpan"/> higher.</summary>
    private const float CrackleFrom = 9f;

    /// <summary>The roar follows the speed at this share of the tones' rate, so its range stays within <see cref="MostOffset"/>.</summary>
    private const float RoarTracking = 0.4f;

    public static float RpmAt(EngineCharacter engine, float semitones) => engine.IdleRpm * MathF.Pow(2f, semitones / 12f);

    public static float SemitonesAt(EngineCharacter engine, float rpm) =>
        Math.Clamp(12f * MathF.Log2(MathF.Max(rpm, 1f) / engine.IdleRpm), 0f, engine.SpanSemitones);

    /// <summary>The speed (semitones above idle) a layer was written at.</summary>
    public static float CentreOf(EngineCharacter engine, EngineLayer layer) => EngineLayers.Band(layer) switch
    {
        EngineLayer.Idle => MostOffset,
        EngineLayer.High => engine.SpanSemitones - MostOffset,
        _ => engine.SpanSemitones / 2f,
    };

    /// <summary>The share of a speed band (Idle, Mid or High) in the tone at a speed, 0 to 1.</summary>
    public static float Presence(EngineCharacter engine, EngineLayer band, float semitones)
    {
        var idleTop = 2f * MostOffset;
        var highBottom = engine.SpanSemitones - 2f * MostOffset;
        return band switch
        {
            EngineLayer.Idle => FadeOut(semitones, idleTop - CrossSemitones),
            EngineLayer.Mid => MathF.Min(FadeIn(semitones, idleTop - CrossSemitones), FadeOut(semitones, highBottom)),
            EngineLayer.High => FadeIn(semitones, highBottom),
            _ => 1f,
        };
    }

    /// <summary>How far the engine is on overrun, 0 pulling (or idling) to 1 driven by the wheels with the throttle shut.</summary>
    public static float Overrun(float semitones, float load)
    {
        var shut = 1f - Math.Clamp((load - EngineSimulation.IdleLoad) / (PullingFrom - EngineSimulation.IdleLoad), 0f, 1f);
        return shut * Math.Clamp((semitones - OverrunFrom) / OverrunSpan, 0f, 1f);
    }

    /// <summary>The playback pitch of a layer at a speed, as a rate (1 = as written).</summary>
    public static float Pitch(EngineCharacter engine, EngineLayer layer, float semitones)
    {
        if (layer == EngineLayer.Crackle) return 1f;
        var offset = semitones - CentreOf(engine, layer);
        if (layer == EngineLayer.Combustion) offset *= RoarTracking;
        return MathF.Pow(2f, Math.Clamp(offset, -MostOffset, MostOffset) / 12f);
    }

    /// <summary>The layer's volume, 0 to 1, at a speed and load.</summary>
    public static float Volume(EngineCharacter engine, EngineLayer layer, float semitones, float load)
    {
        var speed = Decibels(LowSpeedDb * (1f - semitones / engine.SpanSemitones));
        var loaded = Math.Clamp(load, 0f, 1f);
        var overrun = Overrun(semitones, loaded);
        return layer switch
        {
            EngineLayer.Combustion => speed * Decibels(NoLoadRoarDb * (1f - loaded)),
            EngineLayer.Crackle => speed * overrun * engine.Crackle * Math.Clamp((semitones - CrackleFrom) / OverrunSpan, 0f, 1f),
            _ => Presence(engine, EngineLayers.Band(layer), semitones) * speed
                * MathF.Sqrt(EngineLayers.IsOverrun(layer) ? overrun : 1f - overrun),
        };
    }

    private static float FadeIn(float semitones, float from) =>
        semitones <= from ? 0f : semitones >= from + CrossSemitones ? 1f : MathF.Sin(MathF.PI / 2f * (semitones - from) / CrossSemitones);

    private static float FadeOut(float semitones, float from) =>
        semitones <= from ? 1f : semitones >= from + CrossSemitones ? 0f : MathF.Cos(MathF.PI / 2f * (semitones - from) / CrossSemitones);

    private static float Decibels(float db) => MathF.Pow(10f, db / 20f);
}
