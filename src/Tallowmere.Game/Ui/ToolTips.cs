/*
 * Builds the park's tooltips, each a component with its own text and timer, independent of the
 * others. The number is how many seconds the text stays after the click that brought it up; a
 * click while it shows sets the text again but leaves the timer running. A plain string is wrapped
 * in a function that returns it, while a tip whose words can change passes its own function.
 */
namespace Tallowmere;

/// <summary>The timed tooltips, each named after the control it explains.</summary>
public sealed class ToolTips(Game game)
{
    public readonly ToolTip visitorBoost = new(game, 4, "Visitor boost: four times the visitors until the timer runs out.");

    public readonly ToolTip birthRateBoost = new(game, 4, "Birth rate boost: this species breeds at 100% for one minute.");

    public readonly ToolTip zooEvent = new(game, 4, "A disease is raising one species' death rate. It passes in two minutes.");

    public readonly ToolTip cash = new(game, 5, "Cash buys dinos, upgrades and improvements. Sell dinos to earn more.");

    public readonly ToolTip visitors = new(
        game, 5, "Visitors pay every second. More species and improvements bring more of them.");

    public readonly ToolTip gems = new(
        game, 6, "Gems buy boosts, cards and variants. Earn them from achievements, gifts and trades.");

    public readonly ToolTip fossils = new(
        game, 6, "Fossils build and level HQ rooms. Earn them by selling your park, and in challenges.");

    public readonly ToolTip matingRate = new(
        game, 6, "Your park-wide breeding speed. Variants, badges, statues and cards speed up single species further.");

    public readonly ToolTip birthRate = new(
        game, 6, "The chance of a birth each time they mate. It takes two dinos, and grows with the herd.");

    public readonly ToolTip deathRate = new(
        game, 6, "The chance of a death each time they mate. A herd grows while it stays below the birth rate.");

    /// <summary>
    /// The function runs at each click, so the text is current then, and game.rareAnimals is not
    /// read while this object is being built.
    /// </summary>
    public readonly ToolTip night = new(game, 6, () => game.rareAnimals.WerewolfToolTipText);

    public readonly ToolTip tradeBonus = new(
        game, 6,
        "Trades pay this many times the sell price. Market Research raises it, and the Haggler card does in the first slot.");

    public readonly ToolTip weight = new(
        game, 6,
        "The weight Dezuv has eaten, and what his next level needs. Switch Sacrifice on to feed him instead of selling.");
}
