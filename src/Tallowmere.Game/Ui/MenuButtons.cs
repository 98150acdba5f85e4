namespace Tallowmere;

/// <summary>The buttons of the two bars that the tutorial holds back until its end.</summary>
public sealed class MenuButtons(Game game)
{
    public readonly Button boostsButton = new(() => game.tutorial.FeaturesUnlocked);
    public readonly Button roomsButton = new(() => game.tutorial.FeaturesUnlocked);
    public readonly Button openZooSignButton = new(() => game.tutorial.FeaturesUnlocked);
    public readonly Button tradePostSignButton = new(() => game.tutorial.FeaturesUnlocked);
    public readonly Button cardsButton = new(() => game.tutorial.FeaturesUnlocked);
    public readonly Button achievementButtonObject = new(active: false);
    public readonly Button statsButtonObject = new(active: false);
}
