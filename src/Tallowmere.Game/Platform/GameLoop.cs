namespace Tallowmere.Platform;

/// <summary>
/// Turns the clock's time into engine steps. It follows the wall clock, the only one that keeps counting
/// while the machine sleeps, so every second is either stepped or handed to a pause and a resume.
/// </summary>
public sealed class GameLoop(Engine engine)
{
    private static readonly TimeSpan SleepGap = TimeSpan.FromMinutes(1);

    private DateTimeOffset lastFrame = engine.Now;

    // Time not yet stepped, in ticks times steps per second so that nothing is rounded away.
    private long owed;

    /// <summary>Brings the game up to the present. Call it before every frame.</summary>
    public void Advance()
    {
        var now = engine.Now;
        var previous = lastFrame;
        lastFrame = now;
        if (engine.IsPaused || now < previous)
            return;

        if (now - previous >= SleepGap)
        {
            engine.Pause(at: previous);
            engine.Resume();
            return;
        }

        owed += (now - previous).Ticks * Engine.StepsPerSecond;
        for (; owed >= TimeSpan.TicksPerSecond; owed -= TimeSpan.TicksPerSecond)
            engine.Step();
    }

    public void Pause()
    {
        Advance();
        engine.Pause();
    }

    public void Resume()
    {
        Advance();
        engine.Resume();
    }

    public void Quit()
    {
        Advance();
        engine.Quit();
    }
}
