using System.Globalization;

namespace Tallowmere;

/// <summary>Every number the player reads is written here.</summary>
public static class NumberConverter
{
    private static readonly (double Threshold, string Suffix)[] ShortScale =
    [
        (1e72, "am"), (1e69, "al"), (1e66, "ak"), (1e63, "aj"), (1e60, "ai"), (1e57, "ah"), (1e54, "ag"), (1e51, "af"),
        (1e48, "ae"), (1e45, "ad"), (1e42, "ac"), (1e39, "ab"), (1e36, "aa"), (1e33, "D"), (1e30, "N"), (1e27, "O"),
        (1e24, "S"), (1e21, "s"), (1e18, "Q"), (1e15, "q"), (1e12, "T"), (1e9, "B"), (1e6, "M"), (1e3, "K"),
    ];

    private static readonly (double Threshold, float Divisor, string Suffix)[] WordyScale =
    [
        (1e33f, 1e33f, " D"), (1e30f, 1e30f, " N"), (1e27f, 1e27f, " O"), (1e24f, 1e24f, " S"), (1e21f, 1e21f, " s"),
        (1e18, 1e18f, " Q"), (1e15, 1e15f, " q"), (1e12, 1e12f, " Tri"), (1e9, 1e9f, " Bil"), (1e6, 1e6f, " Mil"),
    ];

    /// <summary>
    /// From here the last unit's figure would run to ten digits and more, wider than any place that shows money, so the
    /// power of ten is written instead: "1.00e81".
    /// </summary>
    private const double Exponential = 1e81;

    private const double WordyExponential = 1e42;

    /// <summary>The text of every amount of money: "999.50", "1.23M".</summary>
    public static string GetNumberIntoString(double value)
    {
        if (!double.IsFinite(value) || Math.Abs(value) >= Exponential)
            return WithExponent(value);

        foreach (var (threshold, suffix) in ShortScale)
        {
            if (value >= threshold)
                return (value / threshold).Fixed(2) + suffix;
        }

        return value.GroupedCents();
    }

    /// <summary>The amount that <see cref="GetNumberIntoString"/> writes, rounded as it is written.</summary>
    public static double AsRead(this double value)
    {
        if (!double.IsFinite(value))
            return value;
        if (Math.Abs(value) >= Exponential)
            return double.Parse(Format(value, "0.00e0"), CultureInfo.InvariantCulture);

        foreach (var (threshold, _) in ShortScale)
        {
            if (value >= threshold)
                return Math.Round(value / threshold, 2, MidpointRounding.AwayFromZero) * threshold;
        }

        return Math.Round(value, 2, MidpointRounding.AwayFromZero);
    }

    /// <summary>The wordier text of the statistics: "12,340", "1.23 Mil".</summary>
    public static string GetNumberIntoStringDouble(double value)
    {
        // Its last unit is smaller, so its figure outgrows the line sooner.
        if (!double.IsFinite(value) || Math.Abs(value) >= WordyExponential)
            return WithExponent(value);

        foreach (var (threshold, divisor, suffix) in WordyScale)
        {
            if (value >= threshold)
                return (value / divisor).Fixed(2) + suffix;
        }

        return value >= 1000 ? Format(value, "#,###0") : value.GroupedCents();
    }

    /// <summary>The visitor count: "339", "2.500 Mil".</summary>
    public static string VisitorCount(float visitors)
    {
        if (!float.IsFinite(visitors))
            return WithExponent(visitors);

        foreach (var (_, divisor, suffix) in WordyScale)
        {
            if (visitors >= divisor)
                return (visitors / divisor).Fixed(3) + suffix;
        }

        return visitors.Grouped();
    }

    /// <summary>Short for <see cref="GetNumberIntoString"/>.</summary>
    public static string Big(this double value) => GetNumberIntoString(value);

    /// <summary>For a rate that can be a loss, which would otherwise be written out digit by digit: "-1.23M".</summary>
    public static string SignedBig(this double value) => value <= -1000 ? $"-{(-value).Big()}" : value.Big();

    /// <summary>An amount of cash: "$ 1.23M".</summary>
    public static string Dollars(this double value) => "$ " + GetNumberIntoString(value);

    /// <summary>
    /// Writes a sum that is written again and again, as the cash is on every tick: where its unit and its hundredths are
    /// those it was last written with, the words are too, and are not made again.
    /// </summary>
    public sealed class DollarsWriter
    {
        private (int Unit, double Hundredths) last = (-1, 0);
        private string words = "";

        public string Of(double value)
        {
            var cell = CellOf(value);
            if (cell.Unit < 0 || cell != last)
                (last, words) = (cell, value.Dollars());
            return words;
        }

        // The unit and the hundredths that the words would round the sum to, where no rounding of the figure on its way
        // into words could take it to the next: otherwise no unit.
        private static (int Unit, double Hundredths) CellOf(double value)
        {
            if (!(value >= 0) || value >= Exponential)
                return (-1, 0);

            var (unit, figure) = (ShortScale.Length, value);
            for (var i = 0; i < ShortScale.Length; i++)
            {
                if (value >= ShortScale[i].Threshold)
                {
                    (unit, figure) = (i, value / ShortScale[i].Threshold);
                    break;
                }
            }

            var hundredths = figure * 100;
            var nearest = Math.Round(hundredths);
            return Math.Abs(hundredths - nearest) < 0.499 ? (unit, nearest) : (-1, 0);
        }
    }

    public static string Grouped(this int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public static string Grouped(this float value) => Format(value, "#,###0");

    public static string GroupedCents(this double value) => Format(value, "#,###0.#0");

    public static string Plain(this int value) => Format(value, null);

    public static string Plain(this float value) => Format(value, null);

    public static string Fixed(this float value, int decimals) => ((double)value).Fixed(decimals);

    public static string Fixed(this double value, int decimals) =>
        Format(value, decimals switch { 0 => "f0", 1 => "f1", 2 => "f2", _ => "f3" });

    /// <summary>A countdown: "01:59:30".</summary>
    public static string Clock(this TimeSpan span) => $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}";

    /// <summary>A date and time as the player's own culture writes it.</summary>
    public static string InPlayerCulture(this DateTime time) => time.ToString(CultureInfo.CurrentCulture);

    private static string WithExponent(double value) =>
        double.IsNaN(value) ? "?" : double.IsInfinity(value) ? (value > 0 ? "∞" : "-∞") : Format(value, "0.00e0");

    private static string Format<T>(T value, string? format)
        where T : IFormattable
    {
        var text = value.ToString(format, CultureInfo.InvariantCulture);
        var isNegativeZero = text[0] == '-' && !text.AsSpan(1).ContainsAnyExcept('0', '.');
        return isNegativeZero ? text[1..] : text;
    }
}
