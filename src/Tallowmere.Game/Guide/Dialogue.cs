namespace Tallowmere;

/// <summary>
/// One conversation's turn at the guide's panel. It can only change a panel that it holds, and disposing it gives
/// the panel up, so a routine that is stopped or displaced never disturbs another's words.
/// </summary>
/// <param name="waitsForPlayer">It cannot be clicked away, and comes back after being displaced.</param>
public sealed class Dialogue(Help help, bool waitsForPlayer) : IDisposable
{
    public bool WaitsForPlayer { get; set; } = waitsForPlayer;

    /// <summary>A timed speech that must not be clicked away.</summary>
    public bool IsLocked { get; init; }

    /// <summary>What the player pressed under the latest speech.</summary>
    public Answer? Answered { get; internal set; }

    public Speech? Showing { get; private set; }

    public bool Holds => help.Holder == this;

    /// <summary>Waits for the panel to be free, takes it, and lets a moment pass.</summary>
    public Wait Claim(double settle, double poll = 2) => Wait.For(Claiming(settle, poll));

    public void Show(Speech speech)
    {
        Answered = null;
        Present(speech);
    }

    public void Hide() => Present(null);

    /// <summary>Shows a speech for a while.</summary>
    public Wait Say(Speech speech, double seconds) => Wait.For(Saying(speech, seconds));

    /// <summary>Shows a speech for a while, or until what it is about has gone.</summary>
    public Wait SayWhile(Speech speech, double seconds, Func<bool> holds)
    {
        Show(speech);
        return Wait.For(SayingWhile(help.Clock.AddSeconds(seconds), holds));
    }

    /// <summary>
    /// Shows a speech that sends the player to a control until it is done. While the control cannot be pressed, the words
    /// wait for it.
    /// </summary>
    /// <param name="every">Seconds between two tests of whether it is done, the first at once.</param>
    public Wait Direct(Speech speech, Func<bool> done, double every = 0)
    {
        Show(speech);
        return Wait.Until(done, every);
    }

    /// <summary>Shows a speech until one of its answers is pressed. Without answers of its own it gets an OK.</summary>
    public Wait Ask(Speech speech)
    {
        Show(speech.Answers.Count > 0 ? speech : speech with { Answers = [Answer.Ok] });
        return Wait.Until(() => Answered is not null);
    }

    /// <summary>Slides the panel out and keeps it a moment longer, so that the next speaker does not cut in.</summary>
    public Wait Leave(double pause = 1)
    {
        Hide();
        return Wait.Seconds(pause);
    }

    public void Dispose() => help.Release(this);

    private void Present(Speech? speech)
    {
        Showing = speech;
        if (Holds)
            help.Present();
    }

    private Routine Claiming(double settle, double poll)
    {
        // It may be displaced while it settles, before it has said anything.
        while (!Holds)
        {
            yield return Wait.Until(() => Holds || !help.HelpActive, every: poll);
            if (!Holds)
                help.Seize(this);
            if (settle > 0)
                yield return Wait.Seconds(settle);
        }
    }

    // Whether a click would press a control is a pass over the whole screen, so what the words are about is asked as
    // often as the panel follows the control it names; the clock is read on every step, and the end comes on its own.
    private Routine SayingWhile(DateTimeOffset end, Func<bool> holds)
    {
        var stepsBetweenAsking = (int)Math.Round(Help.NamedControlPoll * Engine.StepsPerSecond);
        for (var step = 0; help.Clock < end; step++)
        {
            if (step % stepsBetweenAsking == 0 && !holds())
                yield break;
            yield return Wait.Seconds(0);
        }
    }

    private Routine Saying(Speech speech, double seconds)
    {
        Show(speech);
        yield return Wait.Seconds(seconds);
        while (WaitsForPlayer && !Holds)
        {
            yield return Wait.Until(() => Holds);
            yield return Wait.Seconds(seconds);
        }
    }
}
