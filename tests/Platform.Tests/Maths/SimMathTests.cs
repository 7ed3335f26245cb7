/*
 * Compares the simulation's own float functions with the platform's double-precision ones over
 * evenly spaced samples. Samples produces the inputs and Near judges each result, while single
 * assertions cover the edges: zero, infinity, and input outside a function's domain. Rotations are
 * compared by where they send a vector.
 */
using System.Numerics;
using StuntDrive.Platform.Maths;
using Xunit;

namespace StuntDrive.Platform.Tests.Maths;

/// <summary>The simulation's own maths agrees with the platform's to within a float's last bits, over the ranges the game uses.</summary>
public sealed class SimMathTests
{
    private static IEnumerable<float> Samples(float from, float to, int count = 20_001)
    {
        // Dividing by count - 1 includes both ends: 401 samples from -50 to 50 are 0.25 apart and
        // hit 0 exactly.
        for (var i = 0; i < count; i++) yield return from + (to - from) * i / (count - 1);
    }

    /// <summary>
    /// The tolerance is absolute for expected values up to 1 and relative above: at 2e-7, an
    /// expected 100 may be off by 2e-5.
    /// </summary>
    private static void Near(double expected, float actual, double tolerance, string what) =>
        Assert.True(Math.Abs(expected - actual) <= tolerance * Math.Max(1, Math.Abs(expected)), $"{what}: {actual} against {expected}");

    [Fact]
    public void Sine_cosine_and_tangent_agree_with_the_platform_over_many_turns()
    {
        foreach (var x in Samples(-200f, 200f))
        {
            Near(Math.Sin(x), SimMath.Sin(x), 2e-7, $"sin {x}");
            Near(Math.Cos(x), SimMath.Cos(x), 2e-7, $"cos {x}");
            // Near a pole the cosine is almost 0 and a tiny error in it grows without limit, so
            // those samples are skipped.
            if (Math.Abs(Math.Cos(x)) > 1e-3) Near(Math.Tan(x), SimMath.Tan(x), 1e-6, $"tan {x}");
        }
        Assert.Equal((0f, 1f), SimMath.SinCos(0f));
        Assert.True(float.IsNaN(SimMath.Sin(float.PositiveInfinity)));
    }

    [Fact]
    public void Arc_tangents_agree_with_the_platform_in_every_quadrant()
    {
        foreach (var y in Samples(-50f, 50f, 401))
            foreach (var x in Samples(-50f, 50f, 101))
                Near(Math.Atan2(y, x), SimMath.Atan2(y, x), 2e-7, $"atan2 {y} {x}");
        Assert.Equal(0f, SimMath.Atan2(0f, 0f));
        Assert.Equal(MathF.PI / 2, SimMath.Atan2(1f, 0f), 6);
        foreach (var x in Samples(-1f, 1f))
        {
            Near(Math.Acos(x), SimMath.Acos(x), 2e-7, $"acos {x}");
            Near(Math.Asin(x), SimMath.Asin(x), 2e-7, $"asin {x}");
        }
        // Input beyond 1 is treated as 1, where the platform's function would give NaN.
        Assert.Equal(0f, SimMath.Acos(1.5f));
    }

    [Fact]
    public void Exponentials_logarithms_and_powers_agree_with_the_platform()
    {
        // The range stays inside what a float can hold: e^80 is about 5.5e34.
        foreach (var x in Samples(-80f, 80f)) Near(Math.Exp(x), SimMath.Exp(x), 2e-7, $"exp {x}");
        foreach (var x in Samples(1e-4f, 1e4f)) Near(Math.Log(x), SimMath.Log(x), 2e-7, $"log {x}");
        foreach (var x in Samples(0.01f, 20f, 201))
            foreach (var y in Samples(-4f, 4f, 41))
                Near(Math.Pow(x, y), SimMath.Pow(x, y), 1e-6, $"pow {x} {y}");
        // e^-200 is below the smallest float and becomes 0; e^200 is above the largest and becomes
        // infinity.
        Assert.Equal(0f, SimMath.Exp(-200f));
        Assert.Equal(float.PositiveInfinity, SimMath.Exp(200f));
        Assert.Equal(1f, SimMath.Pow(0f, 0f));
        Assert.True(float.IsNaN(SimMath.Log(-1f)));
    }

    [Fact]
    public void A_rotation_about_an_axis_turns_as_the_platform_rotation_does()
    {
        var axis = Vector3.Normalize(new Vector3(1f, 2f, -0.5f));
        foreach (var angle in Samples(-10f, 10f, 401))
        {
            // A quaternion and its negative are the same rotation, so the turned vectors are
            // compared, not the components.
            var ours = Vector3.Transform(Vector3.UnitX, SimMath.AxisAngle(axis, angle));
            var theirs = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(axis, angle));
            Assert.True(Vector3.Distance(ours, theirs) < 1e-6f, $"angle {angle}");
        }
        Assert.Equal(new Vector3(1.5f, 3f, -2f), SimMath.Lerp(new Vector3(1f, 2f, 0f), new Vector3(2f, 4f, -4f), 0.5f));
    }
}
