namespace Tallowmere;

/// <summary>
/// Every panel is made here, where its component declares it, so that none lacks its step of the close chain or its place
/// in the window.
/// </summary>
public sealed class Panels(Engine engine)
{
    private readonly List<PanelEntry> entries = [];

    /// <summary>In the order they were made.</summary>
    public IReadOnlyList<PanelEntry> All => entries;

    /// <summary>A main panel. The main panels share one place in the window, and opening one closes the others.</summary>
    /// <param name="close">For a panel that does more than hide.</param>
    /// <param name="sound">Of its own close control. A pass of the chain always ends in the closing sound.</param>
    public Panel Column(BackOrder place, double slideSeconds, Action? close = null, string sound = Clip.Close) =>
        Add(PanelKind.Column, place, slideSeconds, close, sound);

    /// <summary>A card over the window, which a pass of the close chain closes in its turn.</summary>
    public Panel Card(BackOrder place, double slideSeconds = 0, Action? close = null, string sound = Clip.Close) =>
        Add(PanelKind.Card, place, slideSeconds, close, sound);

    /// <summary>A card that lies over everything else. Only the back key and its own controls close it.</summary>
    public Panel Overlay(BackOrder place, double slideSeconds = 0, Action? close = null) =>
        Add(PanelKind.Overlay, place, slideSeconds, close, Clip.Close);

    /// <summary>A panel that the close chain leaves alone, such as the guide's or a gift's: its own controls close it.</summary>
    public Panel Unchained(double slideSeconds = 0) => Add(PanelKind.Unchained, null, slideSeconds, null, Clip.Close);

    /// <exception cref="InvalidOperationException">The panel was not made here.</exception>
    public PanelEntry Of(Panel panel) => entries.Single(entry => entry.Panel == panel);

    private Panel Add(PanelKind kind, BackOrder? place, double slideSeconds, Action? close, string sound)
    {
        var panel = new Panel(engine, slideSeconds) { Name = place?.ToString() };
        entries.Add(new PanelEntry(panel, kind, place, close, sound));
        return panel;
    }
}

public enum PanelKind
{
    Column,
    Card,
    Overlay,
    Unchained,
}

/// <param name="Place">Its step of the close chain; none for a panel outside it.</param>
/// <param name="Close">For a panel that does more than hide.</param>
/// <param name="Sound">Of the panel's own close control.</param>
public sealed record PanelEntry(Panel Panel, PanelKind Kind, BackOrder? Place, Action? Close, string Sound)
{
    public void Run() => (Close ?? Panel.Hide)();
}

/// <summary>
/// The order in which the back key closes panels, one a press: first the overlays, then the close chain, whose pass closes
/// the first panel of it that is open.
/// </summary>
public enum BackOrder
{
    // Overlays.
    FailedToSave,
    FailedToLoad,
    BackupRestored,
    RestoreQuestion,
    DeleteQuestion,
    Backup,
    UpdateNotes,
    NoConnection,
    LinkFailed,
    Review,
    EarlyPlayerReward,
    GameEnd,
    Donation,
    AchievementReward,
    SaleQuestion,
    DoubleFossilsQuestion,
    ChallengeDoubleFossils,
    EndEarlyQuestion,
    Developer,

    // The chain.
    Statue,
    SpecialCare,
    CardDetail,
    Cards,
    VariantUnlock,
    SpeciesDetail,
    Improvements,
    Boosts,
    TradingPost,
    Achievements,
    Statistics,
    GamesService,
    Help,
    Credits,
    ChangeLog,
    Settings,
    Upgrades,
    Badges,
    Dinos,
    RoomOffers,
    Sale,
    Room,
    Hq,
    ParkSign,
    TradeSign,
    Dezuv,
    WelcomeBack,
    Prizes,
    ChallengeQuestion,
    ChallengeProgress,
    ChallengeStart,
    MatingBoost,
}
