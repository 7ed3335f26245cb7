namespace StuntDrive.Logic.Bot;

/// <summary>
/// A less exact driver for the bot, to prove a course forgiving: its speeds wander within a share of the line's
/// (a new aim drawn every second and eased into), and its steering presses reach the wheels a few steps late. Seeded,
/// so the same seed drives the same run.
/// </summary>
public sealed class CourseBotNoise
{
    private const int StepsPerAim = 60;

    private readonly Random random;
    private readonly int[] steerDelay;
    private float aim = 1f;
    private float factor = 1f;
    private int step;
    private int head;

    /// <param name="seed">The run's seed.</param>
    /// <param name="speedSpread">How far the speed may wander from the line's, as a share (0.1 for ±10 %).</param>
    /// <param name="steerLagSteps">Physics steps between the bot's steering press and the wheels seeing it.</param>
    public CourseBotNoise(int seed, float speedSpread, int steerLagSteps)
    {
        random = new Random(seed);
        SpeedSpread = speedSpread;
        steerDelay = new int[Math.Max(steerLagSteps, 0) + 1];
    }

    public float SpeedSpread { get; }

    public int SteerLagSteps => steerDelay.Length - 1;

    /// <summary>The share of the line's speed the bot aims at this step.</summary>
    public float NextSpeedFactor()
    {
        if (step++ % StepsPerAim == 0) aim = 1f + SpeedSpread * (2f * (float)random.NextDouble() - 1f);
        factor += (aim - factor) * 0.05f;
        return factor;
    }

    /// <summary>The press still on its way that reaches the wheels <paramref name="stepsAhead"/> steps from now (1 to <see cref="SteerLagSteps"/>).</summary>
    public int Pending(int stepsAhead) => steerDelay[(head + stepsAhead) % steerDelay.Length];

    /// <summary>The press made now goes in; out comes the one made <see cref="SteerLagSteps"/> steps ago.</summary>
    public int Delay(int press)
    {
        steerDelay[head] = press;
        head = (head + 1) % steerDelay.Length;
        return steerDelay[head];
    }
}
