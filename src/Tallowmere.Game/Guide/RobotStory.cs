using static Tallowmere.Speaker;

namespace Tallowmere;

/// <summary>The first story: a robot monkey is hired, takes over, and is undone by an upgrade.</summary>
public sealed class RobotStory(Game game) : GameComponent(game)
{
    /// <summary>
    /// How far the story had come, kept in comment flags that the save holds spare, so that a restart takes it up again:
    /// the greeting is over, and he has taken over. The robot's row being bought says that it began.
    /// </summary>
    public static readonly ShownFlag Greeted = ShownFlag.Comment(1), TookOver = ShownFlag.Comment(2);

    /// <summary>His three gloats, each made once.</summary>
    public static readonly ShownFlag[] Gloated = [ShownFlag.Comment(3), ShownFlag.Comment(4), ShownFlag.Comment(5)];

    private static readonly (int Minutes, Comment Comment)[] Gloats =
    [
        (5, new(RuziRavivoBad.Says(
            "Park efficiency: 99.97%. The more money I take from the humans, the more bananas there are for me. "
            + "I believe your word for this is \"business\"."), 8) { Flag = Gloated[0] }),
        (15, new(RuziRavivoBad.Says(
            "I have run the numbers. Our most popular exhibit would be HUMANS. We must of course keep them in their natural "
            + "habitat: one reclining chair, one large soft drink."), 9) { Flag = Gloated[1] }),
        (30, new(RuziRavivoBad.Says(
            "The human exhibit is almost furnished. But which television show do they like? Ah. The quiz about becoming a "
            + "billionaire. It is good for captives to have dreams."), 8) { Flag = Gloated[2] }),
    ];

    private static IEnumerable<ShownFlag> Progress => [Greeted, TookOver, .. Gloated];

    /// <summary>The robot rules, and the guide is locked up.</summary>
    public bool monkeyApocalypse;

    /// <summary>He has had the improvements redecorated.</summary>
    public bool bananaIcons;

    /// <summary>When he left for bananas, and later when he took over.</summary>
    private DateTimeOffset ruziRavivoTime1;

    public void RobotMonkeyStart()
    {
        game.help.shown.ExceptWith(Progress);
        RestartNamed(RobotMonkey1);
    }

    /// <summary>
    /// Takes the story up where it was: the greeting again from its start, the two minutes away from now, the park still
    /// his with the gloats not yet made still to come. Once the chip is bought the end is owed instead (see the egg).
    /// </summary>
    public void AfterLoad()
    {
        var build = game.improvements.build;
        if (build[ImprovementCatalogue.Robot].count == 0 || build[ImprovementCatalogue.Chip].count > 0)
            return;

        if (!game.help.shown.Contains(Greeted))
        {
            RestartNamed(RobotMonkey1);
        }
        else if (!game.help.shown.Contains(TookOver))
        {
            ruziRavivoTime1 = Now;
            RobotMonkeyTimerFunction1Starter();
        }
        else
        {
            MonkeyApocalypseReplaceImprovementIconsWithBananas();
            TakeOver();
        }
    }

    /// <summary>The chip was bought and the egg not yet found: the robot's end had not been told.</summary>
    public bool IsEndOwed =>
        game.improvements.build[ImprovementCatalogue.Chip].count > 0 && !game.eggStory.cthulhuPostMonkeyApocalypseStarted
        && !game.gemProducer.cthulhuActive;

    public void RobotMonkeyTimerFunction1Starter() => RestartNamed(RobotMonkeyTimeFunction1);

    public void MonkeyApocalypseCommentsStart() => RestartNamed(MonkeyApocalypseComments);

    public void MonkeyApocalypseCommentsStop() => StopNamed(nameof(MonkeyApocalypseComments));

    public void MonkeyApocalypseReplaceImprovementIconsWithBananas() => bananaIcons = true;

    public void MonkeyApocalypseImprovementPanelReset()
    {
        if (monkeyApocalypse)
            bananaIcons = false;
    }

    /// <summary>The story is of one park; the next one hears it again from the robot's next purchase.</summary>
    public void ForgetThePark()
    {
        StopAllRoutines();
        monkeyApocalypse = bananaIcons = false;
        game.help.shown.ExceptWith(Progress);
    }

    public void MonkeyApocalypseEndStart() => RestartNamed(MonkeyApocalypseEnd);

    private Wait UntilMinutesHavePassed(int minutes, double every) =>
        Wait.Until(() => Now - ruziRavivoTime1 > TimeSpan.FromMinutes(minutes), every);

    /// <summary>He arrives, and leaves to collect bananas.</summary>
    private Routine RobotMonkey1()
    {
        using var talk = game.help.Conversation();
        yield return talk.Claim(settle: 5);
        yield return talk.Ask(RuziRavivoGood.Says(
            "Greetings, zookeeper. I am RuziRavivo 3000, a full thousand better than RuziRavivo 2000. "
            + "While you were reading this I have tripled your visitor income."));
        yield return talk.Ask(RuziRavivoGood.Says(
            "No need to thank me. All I ask in return is a small token. Several million bundles of bananas."));
        yield return talk.Ask(VevNormal.Says(
            "Hi! I'm Vev, I look after the animals. Thank you, really. But several million bundles is a bit beyond us. "
            + "I have half of one in my lunchbox?"));
        yield return talk.Ask(RuziRavivoGood.Says(
            "Do not distress yourself, Vev. I shall ask the other monkeys to help collect more. Farewell. Keep the half."));
        game.help.Said(Greeted);
        yield return talk.Leave();

        ruziRavivoTime1 = Now;
        RobotMonkeyTimerFunction1Starter();
    }

    /// <summary>He is away for two minutes.</summary>
    private Routine RobotMonkeyTimeFunction1()
    {
        yield return Wait.Seconds(3);
        yield return UntilMinutesHavePassed(2, every: 18);
        yield return Wait.For(RobotMonkey6());
    }

    /// <summary>He comes back and takes over.</summary>
    private Routine RobotMonkey6()
    {
        using var talk = game.help.Conversation();
        yield return talk.Claim(settle: 1);
        yield return talk.Ask(RuziRavivoGood.Says(
            "VEV! I demanded several MILLION bananas and I have received one THOUSAND. I counted twice. "
            + "There will be dire consequences."));
        yield return talk.Ask(VevNormal.Says(
            "I did my best! I don't know where to find any more. The greengrocer hides when he sees me coming."));
        yield return talk.Say(RuziRavivoGood.Says("It is clear that humans should not be in charge. It is time for..."), 6);

        var title = RuziRavivoBad.Says("SUPER ROBO-MONKEY 4000 OVERLORD!");
        yield return talk.Say(title, 2);
        yield return talk.Ask(title);
        yield return talk.Ask(VevFrustrated.Says("Weren't you RuziRavivo 3000 a minute ago?"));
        yield return talk.Ask(RuziRavivoBad.Says(
            "NO QUESTIONS. I upgraded myself. From today monkeys run the world, and every monkey shall have millions of "
            + "bananas. Do not ask where from. That is a question."));
        yield return talk.Leave();

        MonkeyApocalypseReplaceImprovementIconsWithBananas();
        yield return Wait.Seconds(8);
        yield return talk.Ask(VevCaged.Says(
            "So, RuziRavivo 3000 has locked me up to keep me from interfering. There's a tyre swing, at least.\n\n"
            + "Look through the park improvements. Something in there may stop him!").Naming(Landmark.Opening(game.uiManager.improvementPanel)));
        game.help.Said(TookOver);
        yield return talk.Leave();

        TakeOver();
    }

    private void TakeOver()
    {
        monkeyApocalypse = true;
        ruziRavivoTime1 = Now;
        game.periodicComments.HelpCommentTimerStopper();
        game.periodicComments.HelpCommentsStop();
        MonkeyApocalypseCommentsStart();
    }

    private Routine MonkeyApocalypseComments()
    {
        yield return Wait.Seconds(8);
        foreach (var (minutes, comment) in Gloats)
        {
            if (game.help.shown.Contains(comment.Flag!.Value))
                continue;
            yield return UntilMinutesHavePassed(minutes, every: 38);
            yield return Wait.For(game.help.Say(comment));
        }
    }

    private Routine MonkeyApocalypseEnd()
    {
        using var talk = game.help.Conversation();
        yield return talk.Claim(settle: 3);

        // The chip can come while he is still away for bananas; then he never takes over.
        StopNamed(nameof(RobotMonkeyTimeFunction1));
        yield return talk.Ask(RuziRavivoBad.Says(
            "A chip? For me? Will it upgrade RuziRavivo 4000 to RuziRavivo 5000? "
            + "At last I shall be able to make my OWN bananas!"));
        yield return talk.Ask((RuziRavivoGood with { Name = "RuziRavivo 5000?" }).Says(
            "Yes! I feel the power surging! Tremble, humans, for I am the most advanced mind the world has ever... "
            + "ever... ooh. Ooh ooh. Aah aah aah."));
        yield return talk.Ask(VevHappy.Says(
            "Phew, it's over. Thanks for letting me out! He's very loyal now, so I've put him on janitor duty.\n\n"
            + "Just think, that could have turned into a full monkey apocalypse. I'll miss the tyre swing, though."));
        yield return talk.Leave();

        monkeyApocalypse = bananaIcons = false;
        game.periodicComments.HelpCommentTimerStart();
        game.eggStory.ManualStartCthulhuComments();
    }
}
