namespace Tallowmere;

/// <summary>The guide's panel, which one dialogue holds at a time.</summary>
public sealed class Help(Game game) : GameComponent(game)
{
    /// <summary>How long words may stay after the control they name has gone, or wait after it is back.</summary>
    public const double NamedControlPoll = 0.1;

    public readonly Panel helpPanel = game.panels.Unchained(slideSeconds: 0.5);
    public readonly HashSet<ShownFlag> shown = [];

    public bool disableComments;

    internal DateTimeOffset Clock => Now;

    /// <summary>The screen's answer to whether a click would press the control of this landmark now.</summary>
    public Func<Landmark, bool> CanBePressed { get; set; } = _ => true;

    /// <summary>Dialogues that were waiting for the player when they lost the panel. The last comes back first.</summary>
    private readonly List<Dialogue> displaced = [];

    /// <summary>What the panel shows. It stays while the panel slides out.</summary>
    public Speech Speech { get; private set; } = Speaker.VevNormal.Says("");

    /// <summary>The panel lock: some dialogue holds the panel, whether or not it is showing anything.</summary>
    public bool HelpActive => Holder is not null;

    /// <summary>A click on the box sends it away.</summary>
    public bool CanDismiss => Holder is { Showing: not null, WaitsForPlayer: false, IsLocked: false };

    internal Dialogue? Holder { get; private set; }

    /// <summary>A conversation that stays until the player has answered.</summary>
    public Dialogue Conversation() => new(this, waitsForPlayer: true);

    /// <summary>The dialogue cycle of every comment.</summary>
    public Routine Say(Comment comment)
    {
        using var talk = new Dialogue(this, waitsForPlayer: false) { IsLocked = comment.IsLocked };
        yield return talk.Claim(comment.Settle, comment.Poll);

        // The control it names went away while it waited; it will be due again when the control is back.
        if (!comment.IsControlShown(game))
            yield break;
        if (comment.Flag is { } flag)
            Said(flag);

        try
        {
            comment.OnScreen?.Invoke(game, true);
            yield return comment.Names is null
                ? talk.Say(comment.SpeechFor(game), comment.Read)
                : talk.SayWhile(comment.SpeechFor(game), comment.Read, () => comment.IsControlShown(game));
        }
        finally
        {
            comment.OnScreen?.Invoke(game, false);
        }

        if (comment.Pause > 0)
            yield return talk.Leave(comment.Pause);
    }

    /// <summary>Notes what is said only once, and keeps it at once: a kill before the next autosave would bring it back.</summary>
    public void Said(ShownFlag flag)
    {
        if (shown.Add(flag))
            game.saveLoad.SaveNow();
    }

    /// <summary>The player has pressed one of the answers on screen. Only the first press counts.</summary>
    public void Choose(Answer answer)
    {
        if (Holder is { Answered: null, Showing: { } speech } && speech.Answers.Contains(answer))
        {
            Holder.Answered = answer;
            game.audioUnit.Play(Clip.Click);
        }
    }

    /// <summary>Clears the panel and gives the guide six quiet minutes.</summary>
    public void HelpClose()
    {
        game.periodicComments.HelpCommentsStop();
        game.eventComments.HelpSpiderStop();
        RestartNamed(HelpCloseRoutine);
    }

    /// <summary>
    /// The park is sold: whatever the guide was saying or meant to say about it ends here. What belongs to the whole
    /// game picks up as after a restart.
    /// </summary>
    public void ForgetThePark()
    {
        StopAllRoutines();
        game.robotStory.ForgetThePark();
        game.questions.ForgetThePark();
        game.eventComments.ForgetThePark();
        game.hints.ForgetThePark();
        game.eggStory.ForgetThePark();
        displaced.Clear();
        HelpClose();
    }

    public void DisableComments() => disableComments = !disableComments;

    public void OpenZooHelp() => StartRoutine(StaticBox(
        "We're open! Visitors pay us every second, even while you're away.\n\n"
        + "Improvements bring in more of them and make each one spend more. So does every new species."));

    public void OpenTraderHelp() => StartRoutine(StaticBox(
        "Welcome to the trading post! Gather the dinos a buyer asks for, then take your pick of cash or gems.\n\n"
        + "After a trade, or if you turn one down, the next buyer takes a few hours to arrive."));

    /// <summary>Takes the panel, whoever holds it.</summary>
    internal void Seize(Dialogue dialogue)
    {
        if (Holder is { WaitsForPlayer: true })
            displaced.Add(Holder);
        Holder = dialogue;
        Present();
    }

    internal void Release(Dialogue dialogue)
    {
        displaced.Remove(dialogue);
        if (Holder != dialogue)
            return;

        Holder = displaced.LastOrDefault();
        if (Holder is not null)
            displaced.Remove(Holder);
        Present();
    }

    /// <summary>
    /// Shows what the holder says. Words that send the player to a control show only while a click would press it: they
    /// go when a panel closes over it or takes it away, and come back with it.
    /// </summary>
    internal void Present()
    {
        if (Holder?.Showing is { } speech && IsTrueNow(speech))
        {
            Speech = speech;
            helpPanel.Show();
        }
        else
        {
            helpPanel.Hide();
        }

        if (Holder?.Showing is { Names: not null } && !IsRunning(nameof(WatchNamedControl)))
            StartNamed(WatchNamedControl);
    }

    private bool IsTrueNow(Speech speech) => speech.Names is not { } control || CanBePressed(control);

    /// <summary>Follows the control that the words on show name, for as long as they do, a few times a second.</summary>
    private Routine WatchNamedControl()
    {
        while (Holder?.Showing is { Names: not null } speech)
        {
            var isShown = helpPanel.IsOpen;
            yield return Wait.Until(() => Holder?.Showing != speech || IsTrueNow(speech) != isShown, every: NamedControlPoll);
            if (Holder?.Showing != speech)
                continue;

            Present();
            yield return Wait.Seconds(NamedControlPoll);
        }
    }

    private Routine HelpCloseRoutine()
    {
        using var silence = new Dialogue(this, waitsForPlayer: false);
        Seize(silence);
        game.periodicComments.NoteCommentTime();
        yield return Wait.Seconds(1);
    }

    private Routine StaticBox(string text)
    {
        using var talk = Conversation();
        Seize(talk);
        game.hints.HelpCheck1Restart();
        yield return talk.Ask(Speaker.VevNormal.Says(text));
    }
}
