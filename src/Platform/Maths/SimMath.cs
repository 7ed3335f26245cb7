using System.Numerics;

namespace StuntDrive.Platform.Maths;

/// <summary>
/// The simulation's own maths: the functions the platform's maths library leaves to the operating system's C
/// runtime or to the processor's fused instructions (sines, tangents, arc tangents, exponentials, powers, linear
/// blends), computed here from additions, multiplications, divisions and square roots alone, which give the same
/// bits on every machine. Everything that feeds the physics (the vehicle, the camera, the bot, the course's shape)
/// uses these, so the same inputs give the same run everywhere. Accurate to the last bit or two of a float.
/// </summary>
public static class SimMath
{
    public const float Pi = MathF.PI;

    private const double HalfPi = Math.PI / 2;
    private const double TwoOverPi = 2 / Math.PI;
    private const double HalfPiHigh = 1.5707963267341256;
    private const double HalfPiLow = 6.077100506506192e-11;
    private const double QuarterPi = Math.PI / 4;
    private const double Ln2High = 0.6931471803691238;
    private const double Ln2Low = 1.9082149292705877e-10;
    private const double Ln2 = 0.6931471805599453;
    private const double TanSixteenthPi = 0.19891236737965800;

    public static float Sin(float x)
    {
        var (sin, _) = SinCos(x);
        return sin;
    }

    public static float Cos(float x)
    {
        var (_, cos) = SinCos(x);
        return cos;
    }

    public static float Tan(float x)
    {
        var (sin, cos) = SinCosDouble(x);
        return (float)(sin / cos);
    }

    /// <summary>Sine and cosine of an angle in radians.</summary>
    public static (float Sin, float Cos) SinCos(float x)
    {
        var (sin, cos) = SinCosDouble(x);
        return ((float)sin, (float)cos);
    }

    /// <summary>The angle of the point (x, y) from the x axis, radians in [-π, π] (0 for the origin).</summary>
    public static float Atan2(float y, float x) => (float)Atan2Double(y, x);

    public static float Atan(float x) => (float)AtanDouble(x);

    /// <summary>The angle whose cosine this is, radians in [0, π] (the value is held to [-1, 1]).</summary>
    public static float Acos(float x)
    {
        double c = Math.Clamp(x, -1f, 1f);
        return (float)Atan2Double(Math.Sqrt(1 - c * c), c);
    }

    /// <summary>The angle whose sine this is, radians in [-π/2, π/2] (the value is held to [-1, 1]).</summary>
    public static float Asin(float x)
    {
        double s = Math.Clamp(x, -1f, 1f);
        return (float)Atan2Double(s, Math.Sqrt(1 - s * s));
    }

    /// <summary>e to the power x.</summary>
    public static float Exp(float x) => (float)ExpDouble(x);

    /// <summary>The natural logarithm (NaN below 0, −∞ at 0).</summary>
    public static float Log(float x) => (float)LogDouble(x);

    /// <summary>x to the power y, for x ≥ 0.</summary>
    public static float Pow(float x, float y)
    {
        if (y == 0f) return 1f;
        if (x == 0f) return y > 0f ? 0f : float.PositiveInfinity;
        if (x < 0f || float.IsNaN(x) || float.IsNaN(y)) return float.NaN;
        return (float)ExpDouble(y * LogDouble(x));
    }

    /// <summary>The point a share t of the way from a to b (t is not held to 0..1).</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The point a share t of the way from a to b, without the fused multiply-add the platform may use.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t), Lerp(a.Z, b.Z, t));

    /// <summary>The rotation by an angle (radians) about an axis of unit length.</summary>
    public static Quaternion AxisAngle(Vector3 axis, float angle)
    {
        var (sin, cos) = SinCos(angle * 0.5f);
        return new Quaternion(axis * sin, cos);
    }

    /// <summary>The share of a gap that a rate per second closes in dt seconds (1 − e^(−rate·dt)): frame-rate independent easing.</summary>
    public static float Ease(float rate, float dt) => 1f - Exp(-rate * dt);

    private static double ExpDouble(double x)
    {
        if (double.IsNaN(x)) return double.NaN;
        if (x > 710) return double.PositiveInfinity;
        if (x < -746) return 0;
        var k = Math.Round(x / Ln2);
        var r = x - k * Ln2High - k * Ln2Low;
        double term = 1, sum = 1;
        for (var n = 1; n <= 13; n++)
        {
            term *= r / n;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }

    private static (double Sin, double Cos) SinCosDouble(float x)
    {
        if (!float.IsFinite(x)) return (double.NaN, double.NaN);
        double d = x;
        var k = Math.Round(d * TwoOverPi);
        var r = d - k * HalfPiHigh - k * HalfPiLow;
        var r2 = r * r;
        var sin = r * (1 + r2 * (-1.0 / 6 + r2 * (1.0 / 120 + r2 * (-1.0 / 5040 + r2 * (1.0 / 362880 + r2 * (-1.0 / 39916800 + r2 * (1.0 / 6227020800)))))));
        var cos = 1 + r2 * (-0.5 + r2 * (1.0 / 24 + r2 * (-1.0 / 720 + r2 * (1.0 / 40320 + r2 * (-1.0 / 3628800 + r2 * (1.0 / 479001600 + r2 * (-1.0 / 87178291200)))))));
        return ((long)k & 3) switch
        {
            0 => (sin, cos),
            1 => (cos, -sin),
            2 => (-sin, -cos),
            _ => (-cos, sin),
        };
    }

    private static double AtanDouble(double x)
    {
        if (double.IsNaN(x)) return double.NaN;
        var negative = x < 0;
        var a = Math.Abs(x);
        var offset = 0.0;
        if (a > 1)
        {
            a = 1 / a;
            offset = HalfPi;
        }
        var inner = 0.0;
        if (a > 0.4142135623730951)
        {
            a = (a - 1) / (a + 1);
            inner = QuarterPi;
        }
        if (Math.Abs(a) > TanSixteenthPi)
        {
            // atan(a) = atan(c) + atan((a - c) / (1 + a c)), with c = ±tan(π/16) on a's side.
            var c = a > 0 ? TanSixteenthPi : -TanSixteenthPi;
            inner += a > 0 ? Math.PI / 16 : -Math.PI / 16;
            a = (a - c) / (1 + a * c);
        }
        var a2 = a * a;
        double term = a, series = a;
        for (var n = 3; n <= 25; n += 2)
        {
            term *= -a2;
            series += term / n;
        }
        var angle = inner + series;
        if (offset != 0) angle = offset - angle;
        return negative ? -angle : angle;
    }

    private static double Atan2Double(double y, double x)
    {
        if (double.IsNaN(x) || double.IsNaN(y)) return double.NaN;
        if (x == 0) return y == 0 ? 0 : y > 0 ? HalfPi : -HalfPi;
        var angle = AtanDouble(y / x);
        if (x > 0) return angle;
        return y >= 0 ? angle + Math.PI : angle - Math.PI;
    }

    private static double LogDouble(double x)
    {
        if (double.IsNaN(x) || x < 0) return double.NaN;
        if (x == 0) return double.NegativeInfinity;
        if (double.IsPositiveInfinity(x)) return x;
        var e = Math.ILogB(x);
        var m = Math.ScaleB(x, -e);
        if (m > 1.4142135623730951)
        {
            m /= 2;
            e++;
        }
        var s = (m - 1) / (m + 1);
        var s2 = s * s;
        double term = s, series = s;
        for (var n = 3; n <= 21; n += 2)
        {
            term *= s2;
            series += term / n;
        }
        return 2 * series + e * Ln2High + e * Ln2Low;
    }
}
