namespace Tallowmere;

/// <summary>The game's rules for counting and rounding.</summary>
public static class Arithmetic
{
    /// <summary>Adds to a counter, which stops at its limit instead of wrapping.</summary>
    public static void Add(this ref int counter, long amount) =>
        counter = (int)Math.Clamp(counter + amount, int.MinValue, int.MaxValue);

    /// <summary>The nearest whole number, halves to even, stopping at the limits.</summary>
    public static int Rounded(this double value) => (int)Math.Round(value);

    public static int Rounded(this float value) => (int)Math.Round((double)value);

    /// <summary>A single-precision power, taken through double so that every platform gets the same price.</summary>
    /// <remarks>It stops at the largest number, as no price may be infinite.</remarks>
    public static float Pow(float value, float exponent) => (float)Math.Min(Math.Pow(value, exponent), float.MaxValue);

    /// <summary>The last row whose lower bound the value reaches, or the first row when it reaches none.</summary>
    public static T Band<T>(this (double From, T Value)[] bands, double value)
    {
        var index = 0;
        while (index + 1 < bands.Length && value >= bands[index + 1].From)
            index++;
        return bands[index].Value;
    }
}
