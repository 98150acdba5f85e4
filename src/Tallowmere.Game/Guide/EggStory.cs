using static Tallowmere.Speaker;

namespace Tallowmere;

/// <summary>The second story: the robot's egg hatches into the gem producer, who explains himself.</summary>
public sealed class EggStory(Game game) : GameComponent(game)
{
    /// <summary>The producer panel's close control, put away while he explains the panel.</summary>
    public readonly Button cthulhuPanelCloseButton = new();

    /// <summary>The arrows at his button in the bottom bar and at the sacrifice toggle.</summary>
    public readonly SceneObject buttonArrow = new(false), toggleArrow = new(false);

    public bool cthulhuPostMonkeyApocalypseStarted;

    private GemProducer Producer => game.gemProducer;

    public void ManualStartCthulhuComments()
    {
        if (!Producer.cthulhuActive && !IsRunning(nameof(Cthulhu1)))
            StartNamed(Cthulhu1);
    }

    /// <summary>The egg comes after the robot's end, which is told again if a restart cut it short.</summary>
    public void AfterLoad()
    {
        if (game.robotStory.IsEndOwed)
            game.robotStory.MonkeyApocalypseEndStart();
        else if (cthulhuPostMonkeyApocalypseStarted)
            ManualStartCthulhuComments();
    }

    /// <summary>The story belongs to the whole game: after a sale it starts again, as it would after a restart.</summary>
    public void ForgetThePark()
    {
        StopAllRoutines();
        buttonArrow.Active = toggleArrow.Active = false;
        cthulhuPanelCloseButton.Active = true;
        if (cthulhuPostMonkeyApocalypseStarted)
            ManualStartCthulhuComments();
    }

    private static Speech Green(string line) => Cthulhu.Says($"<color=#098100ff>{line}</color>");

    private static Speech AboutTheEgg(string line) => VevNormal.Says(line) with { Illustration = "characters/egg" };

    /// <summary>The whole story, which holds the panel from its first line to its last.</summary>
    private Routine Cthulhu1()
    {
        cthulhuPostMonkeyApocalypseStarted = true;
        yield return Wait.Seconds(10);

        using var talk = game.help.Conversation();
        yield return talk.Claim(settle: 3);
        yield return talk.Ask(AboutTheEgg(
            "Look, RuziRavivo left an egg behind. It's not from any of our dinos. I'm not sure it's from this world. It hums.\n\n"
            + "I wonder what would hatch if we took special care of it?"));
        yield return talk.Say(AboutTheEgg("Wait, it's hatching already! I haven't even knitted it a blanket!"), 5);

        Producer.StartCthulhu();
        yield return talk.Say(Green("..."), 1);
        buttonArrow.Active = true;
        yield return talk.Direct(
            Green(
                "I am Cthulhu, mightiest being of the darkest depths of the ocean. I am four seconds old. We shall get along "
                + "nicely, as long as I am happy and fed."
                + "\n\nTap my new button on the bottom bar. It says Dezuv. It is a family name.").Naming(Landmark.Opening(Producer.cthulhuPanel)),
            () => Producer.cthulhuPanel.IsOpen);

        buttonArrow.Active = false;
        cthulhuPanelCloseButton.Active = false;
        var boast = Green(
            "This is my panel. I make one gem every 24 hours. Do not ask how. The bigger I grow, the more gems I make, and one "
            + "day you and I shall rule the world together. Mostly I.");
        talk.Show(boast with { Answers = [Answer.Ok] });
        yield return Wait.Until(() => talk.Answered is not null || !Producer.cthulhuPanel.IsOpen);

        cthulhuPanelCloseButton.Active = true;
        talk.Hide();
        Producer.cthulhuPanel.Hide();
        game.uiManager.GoToUIAnimal(0);
        yield return Wait.Seconds(2);
        Producer.StartCthulhu2();
        yield return Wait.Seconds(1);

        toggleArrow.Active = true;
        yield return talk.Direct(
            Cthulhu.Remarks(
                "The sacrifice toggle in the Dinos panel decides whether animals are sold, or sacrificed to me. "
                + "Tap it, and watch some Sell buttons find a higher purpose.").Naming(Landmark.SacrificeSwitch),
            () => Producer.sacrificeToggleOn || Producer.IsOverlord);

        toggleArrow.Active = false;
        yield return talk.Leave(pause: 2);
        yield return talk.Ask(Cthulhu.Remarks(
            "For now I accept only small animals. The largest I can consume... ahem, ADOPT... is the "
            + $"{Producer.BestMeal.AnimalName}. Keep the sacrifices coming and I shall adopt bigger ones, and make more gems. "
            + "No, you may not visit them."));
    }
}
