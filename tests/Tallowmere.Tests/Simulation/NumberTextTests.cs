namespace Tallowmere.Tests.Simulation;

public sealed class NumberTextTests
{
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
    public void Money_has_a_short_text_and_a_wordy_one(double value, string brief, string wordy)
    {
        Assert.Equal(brief, NumberConverter.GetNumberIntoString(value));
        Assert.Equal(wordy, NumberConverter.GetNumberIntoStringDouble(value));
    }

    [Fact]
    public void The_last_suffix_takes_everything_above_it() => Assert.Equal("100000000.00am", 1e80.Big());

    [Theory]
    [InlineData(999_999, "999,999")]
    [InlineData(2.5e6f, "2.500 Mil")]
    [InlineData(1e12f, "1.000 Tri")]
    public void Visitors_are_counted_to_three_decimals_from_a_million(float visitors, string text) =>
        Assert.Equal(text, NumberConverter.VisitorCount(visitors));
}
