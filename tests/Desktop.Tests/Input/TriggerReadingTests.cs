using StuntDrive.Desktop.Input;
using Xunit;

namespace StuntDrive.Desktop.Tests.Input;

/// <summary>A trigger's pull from its readings, on a pad that rests at −1 and on one that reads 0 until first touched.</summary>
public sealed class TriggerReadingTests
{
    [Fact]
    public void A_trigger_that_rests_at_minus_one_follows_its_pull_from_the_first_reading()
    {
        var trigger = new TriggerReading();

        Assert.Equal(0f, trigger.Pull(-1f));
        Assert.Equal(0.5f, trigger.Pull(0f), 4);
        Assert.Equal(1f, trigger.Pull(1f), 4);
    }

    [Fact]
    public void A_trigger_that_reads_0_before_it_is_first_touched_is_not_half_pulled_until_it_moves()
    {
        var trigger = new TriggerReading();

        Assert.Equal(0f, trigger.Pull(0f));
        Assert.Equal(0f, trigger.Pull(0.01f));
        Assert.Equal(0.75f, trigger.Pull(0.5f), 4);
        Assert.Equal(0.5f, trigger.Pull(0f), 4);

        trigger.Forget();
        Assert.Equal(0f, trigger.Pull(0f));
        Assert.Equal(0f, trigger.Pull(float.NaN));
    }
}
