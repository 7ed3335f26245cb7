/*
 * Exercises two sample options, one with fixed choices and one with a range, against a fresh
 * settings store. The reading tests put a raw value straight into the store, as a settings file
 * might hold it, and read it through the option; the writing tests go the other way and look at
 * the raw value. Stepping and slider positions are plain calculations on the option and need no
 * store.
 */
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Logic.Tests.Options;

/// <summary>
/// A choice or an amount as the settings file keeps it: whatever the file holds (nothing, a value no choice is, a
/// number past an end, a whole number written without its point) reads as something the screen can show.
/// </summary>
public sealed class StoredOptionTests
{
    /// <summary>
    /// Both defaults differ from the first and last allowed values, so falling back to the default
    /// cannot be mistaken for clamping to an end.
    /// </summary>
    private static readonly ChoiceOption Size = new("Size", 125, 100, 125, 150);
    private static readonly RangeOption Zoom = new("Zoom", 62f, 60f, 90f, 0.5f);

    /// <summary>
    /// A null row leaves the key unset. A stored 0 is not among the choices, so it reads as 125,
    /// and IsOn follows that value and not the raw 0.
    /// </summary>
    [Theory]
    [InlineData(null, 125)]
    [InlineData(150, 150)]
    [InlineData(100, 100)]
    [InlineData(140, 125)]
    [InlineData(0, 125)]
    public void A_stored_choice_reads_as_itself_and_anything_else_as_the_default(int? stored, int read)
    {
        var store = new SettingsStore();
        if (stored is { } value) store.SetInt(Size.Key, value);

        Assert.Equal(read, Size.Read(store));
        Assert.Equal(read != 0, Size.IsOn(store));
    }

    [Theory]
    [InlineData(150, 150)]
    [InlineData(140, 125)]
    public void Writing_a_value_that_is_no_choice_stores_the_default(int written, int stored)
    {
        var store = new SettingsStore();
        Size.Write(store, written);
        Assert.Equal(stored, store.GetInt(Size.Key));
    }

    /// <summary>
    /// Positions wrap in both directions: from 125 (position 1) two steps reach position 3, which
    /// is 100 again, and -4 from 100 lands on 150. A value that is no choice counts as the default,
    /// so 140 steps from 125 to 150.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 125)]
    [InlineData(150, 1, 100)]
    [InlineData(100, -1, 150)]
    [InlineData(125, 2, 100)]
    [InlineData(100, -4, 150)]
    [InlineData(140, 1, 150)]
    public void Stepping_through_the_choices_goes_round_from_the_last_to_the_first(int from, int by, int to) =>
        Assert.Equal(to, Size.Step(from, by));

    [Fact]
    public void A_default_that_is_no_choice_is_refused() =>
        Assert.Throws<ArgumentException>(() => new ChoiceOption("Size", 90, 100, 125));

    /// <summary>
    /// Finite values past an end go to that end, but infinity is treated like NaN and gives the
    /// default 62, not 90.
    /// </summary>
    [Theory]
    [InlineData(null, 62f)]
    [InlineData(75.5f, 75.5f)]
    [InlineData(120f, 90f)]
    [InlineData(-3f, 60f)]
    [InlineData(float.PositiveInfinity, 62f)]
    [InlineData(float.NaN, 62f)]
    public void A_stored_amount_reads_within_its_ends_and_one_that_is_no_number_as_the_default(float? stored, float read)
    {
        var store = new SettingsStore();
        if (stored is { } value) store.SetFloat(Zoom.Key, value);
        Assert.Equal(read, Zoom.Read(store));
    }

    [Theory]
    [InlineData(80, 80f)]
    [InlineData(0, 60f)]
    [InlineData(500, 90f)]
    public void An_amount_written_as_a_whole_number_reads_as_that_number(int stored, float read)
    {
        var store = new SettingsStore();
        store.SetInt(Zoom.Key, stored);
        Assert.Equal(read, Zoom.Read(store));
    }

    [Theory]
    [InlineData(70.2f, 70f)]
    [InlineData(70.3f, 70.5f)]
    [InlineData(95f, 90f)]
    [InlineData(59f, 60f)]
    [InlineData(float.NaN, 62f)]
    public void An_amount_is_written_on_its_nearest_step_within_its_ends(float written, float stored)
    {
        var store = new SettingsStore();
        Zoom.Write(store, written);
        Assert.Equal(stored, store.GetFloat(Zoom.Key));
    }

    /// <summary>
    /// 75 lies (75 - 60) / (90 - 60) = 0.5 of the way. Values outside sit at an end, so the way
    /// back gives the clamped value.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(75f, 0.5f)]
    [InlineData(90f, 1f)]
    [InlineData(100f, 1f)]
    [InlineData(50f, 0f)]
    public void A_slider_sits_where_its_amount_lies_between_the_ends(float value, float fraction)
    {
        Assert.Equal(fraction, Zoom.Fraction(value), 5);
        Assert.Equal(Math.Clamp(value, Zoom.Min, Zoom.Max), Zoom.AtFraction(fraction), 5);
    }

    [Fact]
    public void A_slider_s_position_past_its_ends_gives_an_end_and_a_range_of_one_value_sits_at_the_start()
    {
        Assert.Equal((60f, 90f), (Zoom.AtFraction(-0.5f), Zoom.AtFraction(1.5f)));
        // 60 + 0.483 x 30 = 74.49, which goes to the nearest half, 74.5.
        Assert.Equal(74.5f, Zoom.AtFraction(0.483f));
        // Both ends are equal, so the width that a fraction would be divided by is zero; the
        // result must still be 0.
        Assert.Equal(0f, new RangeOption("Fixed", 1f, 1f, 1f, 0.1f).Fraction(1f));
    }
}
