using System.Numerics;
using StuntDrive.Desktop.Rendering.Effects;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class ParticlePoolTests
{
    [Fact]
    public void Particles_move_and_leave_the_pool_when_their_life_is_over()
    {
        var pool = new ParticlePool(8);
        pool.Emit(ParticleKind.Smoke, Vector3.Zero, Vector3.UnitX, 1f, 0.5f, 1f, Vector4.One);
        pool.Emit(ParticleKind.Spark, Vector3.Zero, Vector3.UnitX, 0.3f, 0.2f, 0f, Vector4.One);
        pool.Step(0.2f);
        Assert.Equal(2, pool.Live);
        pool.Step(0.2f);
        Assert.Equal(1, pool.Live);
        pool.Step(1f);
        Assert.Equal(0, pool.Live);
    }

    [Fact]
    public void A_full_pool_gives_the_oldest_slot_to_a_new_particle_and_the_budget_caps_it()
    {
        var pool = new ParticlePool(4) { Budget = 2 };
        for (var i = 0; i < 5; i++)
        {
            pool.Emit(ParticleKind.Dust, Vector3.Zero, Vector3.Zero, 1f, 1f, 0f, Vector4.One);
            pool.Step(0.1f);
        }
        Assert.Equal(2, pool.Live);
        pool.Step(0.85f);
        Assert.Equal(1, pool.Live);
    }

    [Fact]
    public void Emitting_and_stepping_a_full_pool_allocates_nothing()
    {
        var pool = new ParticlePool(64);
        for (var i = 0; i < 64; i++) pool.Emit(ParticleKind.Smoke, Vector3.Zero, Vector3.One, 2f, 1f, 1f, Vector4.One);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            pool.Emit(ParticleKind.Flame, Vector3.Zero, Vector3.One, 0.5f, 1f, 1f, Vector4.One);
            pool.Step(1f / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
