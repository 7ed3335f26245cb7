namespace StuntDrive.Logic.Audio;

/// <summary>
/// Which of an engine's loops sound at an engine speed, how loud and at what pitch. Speeds are counted in
/// semitones above idle: the idle loop covers 0 to 12, the middle one 9 to 21 and the high one 18 to the redline
/// at 30, each written at the centre of its range, so no loop is ever played more than six semitones off its own
/// speed; neighbours cross over three semitones at equal power. Load (the throttle the engine pulls against)
/// makes the tones 6 dB louder and the combustion roar far louder; higher speeds are up to 4 dB louder.
/// </summary>
public static class EngineMix
{
    public const float SpanSemitones = 30f;

    /// <summary>No loop is played further than this from the speed it was written at.</summary>
    public const float MostOffset = 6f;

    private const float CrossSemitones = 3f;
    private const float LowSpeedDb = -4f;
    private const float NoLoadDb = -6f;
    private const float NoLoadRoarDb = -20f;

    /// <summary>The roar follows the speed at this share of the tones' rate, so its range stays within <see cref="MostOffset"/>.</summary>
    private const float RoarTracking = 0.4f;

    public static float RpmAt(EngineCharacter engine, float semitones) => engine.IdleRpm * MathF.Pow(2f, semitones / 12f);

    public static float SemitonesAt(EngineCharacter engine, float rpm) =>
        Math.Clamp(12f * MathF.Log2(MathF.Max(rpm, 1f) / engine.IdleRpm), 0f, SpanSemitones);

    /// <summary>The speed (semitones above idle) a layer was written at.</summary>
    public static float CentreOf(EngineLayer layer) => layer switch
    {
        EngineLayer.Idle => MostOffset,
        EngineLayer.High => SpanSemitones - MostOffset,
        _ => SpanSemitones / 2f,
    };

    /// <summary>The layer's share of the sound at a speed, 0 to 1 (before loudness).</summary>
    public static float Presence(EngineLayer layer, float semitones)
    {
        var idleTop = CentreOf(EngineLayer.Idle) + MostOffset;
        var highBottom = CentreOf(EngineLayer.High) - MostOffset;
        return layer switch
        {
            EngineLayer.Idle => FadeOut(semitones, idleTop - CrossSemitones),
            EngineLayer.Mid => MathF.Min(FadeIn(semitones, idleTop - CrossSemitones), FadeOut(semitones, highBottom)),
            EngineLayer.High => FadeIn(semitones, highBottom),
            _ => 1f,
        };
    }

    /// <summary>The playback pitch of a layer at a speed, as a rate (1 = as written).</summary>
    public static float Pitch(EngineLayer layer, float semitones)
    {
        var offset = semitones - CentreOf(layer);
        if (layer == EngineLayer.Combustion) offset *= RoarTracking;
        return MathF.Pow(2f, Math.Clamp(offset, -MostOffset, MostOffset) / 12f);
    }

    /// <summary>The layer's volume, 0 to 1, at a speed and load.</summary>
    public static float Volume(EngineLayer layer, float semitones, float load)
    {
        var speed = Decibels(LowSpeedDb * (1f - semitones / SpanSemitones));
        var loaded = Math.Clamp(load, 0f, 1f);
        var pull = Decibels((layer == EngineLayer.Combustion ? NoLoadRoarDb : NoLoadDb) * (1f - loaded));
        return Presence(layer, semitones) * speed * pull;
    }

    private static float FadeIn(float semitones, float from) =>
        semitones <= from ? 0f : semitones >= from + CrossSemitones ? 1f : MathF.Sin(MathF.PI / 2f * (semitones - from) / CrossSemitones);

    private static float FadeOut(float semitones, float from) =>
        semitones <= from ? 1f : semitones >= from + CrossSemitones ? 0f : MathF.Cos(MathF.PI / 2f * (semitones - from) / CrossSemitones);

    private static float Decibels(float db) => MathF.Pow(10f, db / 20f);
}
