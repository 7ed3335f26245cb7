using StuntDrive.Logic.Audio;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>The engine behind each vehicle's sound, stepped on its own.</summary>
public sealed class EngineSimulationTests
{
    private static float RevvedFor(EngineCharacter engine, float seconds, bool throttle)
    {
        var simulation = new EngineSimulation(engine, topSpeed: 40f);
        for (var t = 0f; t < seconds; t += 1f / 60f) simulation.Step(1f / 60f, 0f, throttle ? 1f : 0f, grounded: false);
        return simulation.Semitones;
    }

    /// <summary>Revved in the air from idle, each engine climbs at its own rate towards its own redline, and its limiter holds it under.</summary>
    [Fact]
    public void Each_engine_revs_at_its_own_rate_to_its_own_limiter()
    {
        var pickup = EngineCharacters.Pickup;
        var supercar = EngineCharacters.Supercar;

        Assert.Equal(pickup.RiseSemitonesPerSecond * 0.5f, RevvedFor(pickup, 0.5f, throttle: true), 0);
        Assert.True(RevvedFor(supercar, 0.5f, throttle: true) > RevvedFor(pickup, 0.5f, throttle: true) + 4f);
        foreach (var engine in EngineCharacters.All)
        {
            var held = RevvedFor(engine, 3f, throttle: true);
            Assert.InRange(held, engine.SpanSemitones - 2f * engine.LimiterCutSemitones - 0.01f, engine.SpanSemitones);
        }
    }
}
