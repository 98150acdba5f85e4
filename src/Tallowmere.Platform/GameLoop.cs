namespace Tallowmere.Platform;

/// <summary>
/// Turns the time that passes into engine steps. It goes by the uptime, which counts the machine's sleep but not the
/// clock being set, so every second is either stepped or handed to a pause and a resume, and a clock set back and
/// forward again while the game runs is neither.
/// </summary>
public sealed class GameLoop(Engine engine)
{
    private static readonly TimeSpan SleepGap = TimeSpan.FromMinutes(1);

    private TimeSpan lastFrame = engine.Uptime;

    // Time not yet stepped, in ticks times steps per second so that nothing is rounded away.
    private long owed;

    /// <summary>Brings the game up to the present. Call it before every frame.</summary>
    public void Advance()
    {
        var now = engine.Uptime;
        var passed = now - lastFrame;
        lastFrame = now;
        if (engine.IsPaused || passed < TimeSpan.Zero)
            return;

        if (passed >= SleepGap)
        {
            engine.Pause(ago: passed);
            engine.Resume();
            return;
        }

        owed += passed.Ticks * Engine.StepsPerSecond;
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
