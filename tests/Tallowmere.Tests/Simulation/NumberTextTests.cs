/*
 * Pins the words that numbers turn into: a brief money text with letter units, a wordier one, and
 * a visitor count with three decimals. The theories compare single values against fixed strings,
 * including the changeover to powers of ten, infinities and NaN. The last test walks a stateful
 * DollarsWriter through random sums and holds it to the stateless Dollars text.
 */
namespace Tallowmere.Tests.Simulation;

public sealed class NumberTextTests
{
    /// <summary>
    /// The unit is picked before rounding, so 999,999 is 999.999K and reads 1000.00K. A negative
    /// sum gets no unit here, and one that rounds to nothing loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00", "0.00")]
    [InlineData(-0.001, "0.00", "0.00")]
    [InlineData(999.5, "999.50", "999.50")]
    [InlineData(1_000, "1.00K", "1,000")]
    [InlineData(12_340, "12.34K", "12,340")]
    [InlineData(999_999, "1000.00K", "999,999")]
    [InlineData(1_234_567, "1.23M", "1.23 Mil")]
    [InlineData(-1_234_567, "-1,234,567.00", "-1,234,567.00")]
    [InlineData(2.5e12, "2.50T", "2.50 Tri")]
    [InlineData(1e21, "1.00s", "1000.00 Q")]
    [InlineData(4e24, "4.00S", "4.00 S")]
    [InlineData(1e36, "1.00aa", "1000.00 D")]
    [InlineData(9.99e41, "999.00ab", "999000005.50 D")]
    [InlineData(1e42, "1.00ac", "1.00e42")]
    [InlineData(1e200, "1.00e200", "1.00e200")]
    public void Money_has_a_short_text_and_a_wordy_one(double value, string brief, string wordy)
    {
        Assert.Equal(brief, NumberConverter.GetNumberIntoString(value));
        Assert.Equal(wordy, NumberConverter.GetNumberIntoStringDouble(value));
    }

    /// <summary>
    /// The unit am stands for 1e72, so 1e80 leaves a figure of 1e8 in front of it.
    /// </summary>
    [Fact]
    public void The_last_suffix_takes_everything_above_it() => Assert.Equal("100000000.00am", 1e80.Big());

    /// <summary>Past nine digits of the last unit the figure would outgrow every place that shows money.</summary>
    [Theory]
    [InlineData(9.99e80, "999000000.00am", 9.99e80)]
    [InlineData(1e81, "1.00e81", 1e81)]
    [InlineData(-1e81, "-1.00e81", -1e81)]
    [InlineData(2.345e200, "2.35e200", 2.35e200)]
    [InlineData(9.999e200, "1.00e201", 1e201)]
    [InlineData(double.MaxValue, "1.80e308", double.PositiveInfinity)]
    [InlineData(double.PositiveInfinity, "∞", double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity, "-∞", double.NegativeInfinity)]
    [InlineData(double.NaN, "?", double.NaN)]
    public void Beyond_the_last_unit_the_power_of_ten_is_written(double value, string text, double read) =>
        Assert.Equal((text, read), (value.Big(), value.AsRead()));

    [Theory]
    [InlineData(999_999, "999,999")]
    [InlineData(2.5e6f, "2.500 Mil")]
    [InlineData(1e12f, "1.000 Tri")]
    [InlineData(float.MaxValue, "340282.344 D")]
    [InlineData(float.PositiveInfinity, "∞")]
    public void Visitors_are_counted_to_three_decimals_from_a_million(float visitors, string text) =>
        Assert.Equal(text, NumberConverter.VisitorCount(visitors));

    /// <summary>The cash written on every tick keeps its words while they would read the same, and only then.</summary>
    [Theory]
    [InlineData(0, 1e-3)]
    [InlineData(999.99, 1e-4)]
    [InlineData(999_999.9, 1e-2)]
    [InlineData(1.2344999e6, 1e-5)]
    [InlineData(9.99995e80, 1e66)]
    [InlineData(1e20, 1e4)]
    public void The_cash_written_again_reads_as_it_would_written_afresh(double from, double step)
    {
        // The fixed seed makes each run walk through the same sums, so a failure can be repeated.
        var (writer, random) = (new NumberConverter.DollarsWriter(), new Random(7));
        var (value, kept) = (from, 0);
        for (var tick = 0; tick < 20_000; tick++)
        {
            // Asking again for the sum last written gives the string that the next one is compared
            // with.
            var before = writer.Of(value);
            // Mostly small steps either way, now and then a spend or an earning that jumps units, and the same sum again.
            value = random.Next(50) switch
            {
                0 => Math.Max(0, value * random.NextDouble()),
                1 => value * (1 + (random.NextDouble() * 3)),
                2 => value,
                _ => Math.Max(0, value + (step * (random.NextDouble() - 0.3))),
            };
            // Sends the walk back to its start once it is well past 1e81, where powers of ten
            // begin.
            if (value > 1e82)
                value = from;
            var words = writer.Of(value);
            Assert.Equal(value.Dollars(), words);
            kept += ReferenceEquals(words, before) ? 1 : 0;
        }

        // At least one string must have been reused and at least one replaced, or the comparison
        // above would prove nothing about keeping.
        Assert.InRange(kept, 1, 19_999);
    }
}
