namespace Tallowmere.Harness.Soak;

/// <summary>The game did something that it must never do.</summary>
public sealed class SoakException(string message, Exception? cause = null) : Exception(message, cause)
{
    internal static void ThrowIf(bool isBroken, string problem)
    {
        if (isBroken)
            throw new SoakException(problem);
    }
}
