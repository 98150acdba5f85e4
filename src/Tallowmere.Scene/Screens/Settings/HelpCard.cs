/*
 * Keeps the help as a fixed table of topics and shows one of them at a time. Build makes a tab for
 * each topic; a click stores that topic in a captured local variable, and Rebuilt makes the page
 * anew through Page when the choice changes. To add or reword help, only the table needs editing.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>How the game works, a topic a page.</summary>
internal static class HelpCard
{
    /// <summary>
    /// The order here is the order of the tabs, and the first topic is the one shown at the start,
    /// so the table must not be empty. Prices, times and percentages are plain text and do not
    /// follow the rules of the game: whoever changes a rule has to change the words too. Some
    /// figures stand in more than one topic, such as the $100 Mil under both Selling and
    /// Challenges. Strings joined with a plus sign make a single paragraph.
    /// </summary>
    private static readonly Topic[] Topics =
    [
        new("Breeding", "icons/heart",
            "Two dinos of a kind are enough to breed. The bigger the herd, the higher its birth rate, and its death rate too.",
            "Buy a few, let them multiply, and sell the spare ones. A full enclosure has no room for eggs.",
            "Upgrades improve a species' rates, price and enclosure. Grow your newest herd to unlock the next species."),
        new("Visitors", "icons/visitors",
            "Open the park for $250 and visitors pay you every second.",
            "Each new species draws a bigger crowd. Improvements bring more visitors, or make each one spend more.",
            "An exhibit raises the prices of the five species in its zone."),
        new("Selling", "icons/sell-park",
            "A park worth $100 Mil can be sold for fossils. The more it is worth, the more you get.",
            "You start again from $150, without its species, upgrades, improvements and trading post.",
            "You keep your gems, fossils, HQ rooms, cards, variants, statues, badges and achievements."),
        new("HQ Rooms", "icons/hq",
            "Fossils build rooms in your headquarters. Each gives a bonus that lasts from park to park.",
            "Three rooms are on offer at a time, and gems reroll them. Your HQ holds four, and gems make room for more.",
            "Fossils also level up the rooms you have."),
        new("Boosts", "icons/boosts",
            "Gems buy boosts. You earn gems from achievements, gifts and trades.",
            "Two last a while: four times the visitors for two hours, or a 100% birth rate for your newest species for a minute.",
            "Three work at once: a donation fills four enclosures, a windfall pays cash, and a time warp skips an hour."),
        new("Cards", "icons/cards",
            "Draw cards with gems. Copies of a card raise its level, up to 6.",
            "A card only works while it sits in a slot. Click it to put it in or take it out, and hold it to read it.",
            "Unlock more slots to use more cards at once."),
        new("Trades", "icons/trade",
            "At the trading post, other parks ask for dinos of your older species.",
            "Hand them over for cash or for gems, as you choose.",
            "After a trade, or if you cancel one, that slot rests for four hours, less with the Logistics Manager card. "
                + "You can have up to three slots."),
        new("Challenges", "icons/challenge",
            "The first challenge is offered once your second park is worth $100 Mil, or when you sell it. "
                + "Starting one sells the park you have, whatever it is worth.",
            "You get 24 hours to make the new park worth as much as you can, and win fossils and badges for it.",
            "Each badge makes one species breed 20% faster for good. The next challenge comes three days after you claim "
                + "a prize."),
        new("Time Away", "icons/clock",
            "Dinos breed and visitors pay while the game is closed or minimised. A break of up to 45 seconds is paid in full, "
                + "one under ten minutes at 70%, and a longer one at 55%.",
            "They keep it up for two hours. The Operations Center in your HQ makes that longer.",
            "The game saves itself every 40 seconds and whenever you leave."),
    ];

    /// <summary>
    /// Shell calls this once when it sets out its layers, so the widgets and the choice of topic
    /// last as long as the window does.
    /// </summary>
    [Screen]
    public static Widget Build(Game game)
    {
        // The tabs and the page share this variable through their lambdas. Nothing here resets it
        // on closing, so Help opens again at the topic read last.
        var chosen = Topics[0];
        // Each tab compares its own topic with the chosen one, so choosing one deselects the one
        // before without further code. The minimum height keeps the card from shrinking below 300
        // when a topic has little text.
        return game.Dialog(
            game.uiManager.settingsHelpPanel, "icons/help", "Help",
            Grid(110, Topics.Select(topic => Tab(topic.Title, () => chosen == topic).Pad(4, 2).OnClick(() => chosen = topic)))
                .Gap(4),
            Card(Rebuilt(() => chosen, Page)).MinHeight(300).Named("Help page"));
    }

    /// <summary>
    /// Runs again for each topic chosen and depends on nothing but its argument. Every paragraph
    /// gets its own label, so topics may differ in how many they have.
    /// </summary>
    private static Line Page(Topic topic) =>
        Column(
        [
            Row(Picture(topic.Icon).Size(52), Label(topic.Title).Title()).Gap(12),
            Divider(),
            .. topic.Paragraphs.Select(paragraph => Label(paragraph)),
        ]).Gap(10);

    /// <summary>
    /// Records compare by value, but an array inside one compares by reference. Two topics with the
    /// same words in separate arrays would therefore be unequal; the tabs work because they and the
    /// choice hold the same objects from the table.
    /// </summary>
    private sealed record Topic(string Title, string Icon, params string[] Paragraphs);
}
