namespace Tallowmere;

/// <summary>A time away and what the visitors paid in it.</summary>
/// <param name="Seconds">Negative when the clock was set back.</param>
public readonly record struct Absence(double Seconds, double Income)
{
    public bool EarnsAWelcome => Seconds is > 300 or < 0;

    /// <summary>This absence and the next as one, for a player who saw nothing of the park in between.</summary>
    public Absence FollowedBy(Absence next) =>
        Seconds > 0 ? new(Seconds + Math.Max(0, next.Seconds), Income + next.Income) : next;
}
