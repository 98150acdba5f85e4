using System.Reflection;
using Tallowmere.Scene.Park;

namespace Tallowmere.Scene.Screens;

/// <summary>The whole window: every screen, in its layer, from the back to the front.</summary>
internal sealed class Shell
{
    /// <summary>Every method marked as making a screen, by its layer, in the order of their names.</summary>
    private static readonly ILookup<ScreenLayer, Func<Game, Widget>> Screens = typeof(Shell).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        .Select(method => (Method: method, Mark: method.CustomAttributes.SingleOrDefault(IsScreenMark)))
        .Where(found => found.Mark is not null)
        .OrderBy(found => found.Method.DeclaringType!.FullName, StringComparer.Ordinal)
        .ThenBy(found => found.Method.MetadataToken)
        .ToLookup(
            // Read from the metadata, not made: reflection makes nothing it would call again.
            found => (ScreenLayer)(int)found.Mark!.ConstructorArguments[0].Value!,
            found => found.Method.CreateDelegate<Func<Game, Widget>>());

    private readonly Game game;
    private readonly GiftTray gifts;
    private readonly (Widget Beside, Widget Card) herdFigures;

    public Shell(Game game, Drawings drawings)
    {
        this.game = game;
        herdFigures = HerdFigures.Build(game);
        var panels = Panels().ToLookup(IsColumn);
        var cards = new PanelLayer(panels[false]).Marks(KitMark.Cards);
        gifts = GiftCards.Build(game);
        var note = new CounterNote(game);
        gifts.Chips = new ChipColumns([gifts.RoomAboveChips(), note], Chips()) { MakesWay = () => gifts.IsWaiting || note.IsWaiting };
        var betweenTheBars = Stack(
            gifts.Chips.Margin(10).AlignLeft().AlignTop().Marks(Landmark.Chips),
            ZoomButtons.Build(game),
            new PanelLayer(panels[true]).Marks(KitMark.Columns),
            new BesideColumn(gifts) { KeepsPlace = gifts.KeepsPlace, SetOutAnew = gifts.ComeAgain },

            // Between the bars, so that it comes down from under the top bar, and below the cards, whose backdrop dims it:
            // it goes by itself, and a card it lay over would be hidden.
            AwardBanner.Build(game, gifts));

        Root = Stack(
            new ParkView(game, drawings),
            Column(TopBar.Build(game), betweenTheBars.Grow(), GuideArrows.RoomAboveTheBar(game), BottomBar.Build(game)).Gap(0),
            cards,
            Stack(Guide()),

            // Over the guide, and under what must be read before it: a veil or a card there covers them as it comes and goes.
            Stack(Overlays()),
            Stack(PopUps()).Marks(KitMark.Cards));
    }

    public Widget Root { get; }

    /// <summary>The back key, or what the frontmost card has Escape do, in whichever layer it lies.</summary>
    public void Back() => (Root.Stage.OpenCard?.Escape ?? game.closeChain.BackKey)();

    /// <summary>What is going on in the park, down its left edge.</summary>
    private IEnumerable<Widget> Chips() =>
    [
        .. ChallengeChips.Build(game),
        EventChips.EscapedAnimal(game),
        .. BoostChips.Build(game),
        NightChip.Build(game),
        SpecialCareCard.Chip(game),
        EventChips.Outbreak(game),
        StatueCard.Chip(game),
        CheaterChip.Build(game),
    ];

    /// <summary>
    /// The main panels, which share the column between the bars, and the details and questions over a dimmed window: each goes
    /// where the kind it was made as puts it. The herd figures' card is made with their box beside the picture.
    /// </summary>
    private IEnumerable<Widget> Panels() => InBackOrder([herdFigures.Card, .. Made(ScreenLayer.Panels)]);
    private static bool IsScreenMark(CustomAttributeData mark) => mark.AttributeType == typeof(ScreenAttribute);

    private bool IsColumn(Widget screen) => screen is PanelView view && game.panels.Of(view.Panel).Kind == PanelKind.Column;

    private IEnumerable<Widget> Guide() =>
    [
        WelcomeCard.Reply(game),
        GuideBox.Build(game),
    ];

    private IEnumerable<Widget> PopUps() => InBackOrder(Made(ScreenLayer.OverTheGuide));

    private IEnumerable<Widget> Made(ScreenLayer layer) => Screens[layer].Select(make => make(game));

    /// <summary>
    /// In a layer, of two screens that open together the one the back key closes first lies on top, and those it leaves
    /// alone lie beneath.
    /// </summary>
    private IEnumerable<Widget> InBackOrder(IEnumerable<Widget> screens) => screens.OrderByDescending(BackPlace);

    private int BackPlace(Widget screen) =>
        screen is PanelView view && game.panels.Of(view.Panel).Place is { } place ? (int)place : int.MaxValue;

    /// <summary>What floats beside another widget.</summary>
    private IEnumerable<Widget> Overlays() =>
    [
        GuideArrows.Build(game),
        VariantsIntroduction.Arrows(game),
        herdFigures.Beside,
    ];
}
