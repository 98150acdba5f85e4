/*
 * Builds and holds every component of one game, and is the hub through which they reach each
 * other. The constructor makes the services' users and the engine first, then the components, each
 * of which is handed this Game and finds its neighbours through the fields. Nothing runs until
 * Start sets the backup choice and starts the engine, which works through the components in the
 * order they were made. PayWhatIsOwed is the step to call before a save or a sale, so that nothing
 * already bought is lost.
 */
namespace Tallowmere;

/// <summary>One run of the game. It owns all state, so two games can exist side by side.</summary>
public sealed class Game
{
    public readonly Services services;
    /// <summary>
    /// GameComponent passes this to its base constructor, so it has to be set before the first
    /// component is made.
    /// </summary>
    public readonly Engine engine;
    public readonly StoredSettings storedSettings;

    // Simulation
    public readonly IReadOnlyList<ItemManager> animal;
    public readonly Money_Class money;
    public readonly UIUpdates uiUpdates;
    public readonly BuyMultiplier buyMultiplier;
    public readonly AnimalUnlock animalUnlock;
    public readonly UpgradeManager2 upgradeManager2;
    public readonly Improvements improvements;
    /// <summary>
    /// Its incomePerSec is the figure behind the Visitor Income goal.
    /// </summary>
    public readonly Visitors visitors;
    public readonly OpenZoo openZoo;
    public readonly Species species;
    public readonly SpeciesDetail speciesDetail;
    /// <summary>
    /// Source of most goal figures, and of the species count that decides which entries of animal
    /// are owned.
    /// </summary>
    public readonly Stats stats;
    public readonly StatsPanel statsPanel;
    public readonly Analytics analytics;
    public readonly SpeedControl speedControl;
    public readonly CodeField codeField;
    public readonly DeveloperGrants developerGrants;

    // Persistence
    public readonly SaveLoad saveLoad;
    public readonly SaveClock saveClock;
    public readonly StartUp startUp;
    public readonly GameTime gameTime;
    public readonly Settings settings;
    public readonly Notifications notifications;
    public readonly NotificationManager notificationManager;
    public readonly OnlineServices onlineServices;

    // Progression
    public readonly Boosts boosts;
    public readonly Cards cards;
    public readonly CardShop cardShop;
    public readonly Challenge challenge;
    public readonly Badges badges;
    public readonly Events events;
    public readonly Gifts gifts;
    public readonly Statues statues;
    public readonly ZooSale zooSale;
    /// <summary>
    /// Supplies the figures for two goals, HQ Rooms and Fossils Spent.
    /// </summary>
    public readonly RareAnimals rareAnimals;
    public readonly RoomOffers roomOffers;
    /// <summary>
    /// While its panel is open, the guide treats the buttons of the bottom bar as hidden.
    /// </summary>
    public readonly GemProducer gemProducer;
    public readonly Trader trader;
    public readonly OfferWall offerWall;
    public readonly AdRunner adRunner;

    // Achievements
    public readonly Achievements achievements;
    public readonly AwardPopUp awardPopUp;
    public readonly AchievementsWindow achievementsWindow;

    // Guide
    public readonly Help help;
    public readonly Tutorial tutorial;
    public readonly PeriodicComments periodicComments;
    public readonly Hints hints;
    public readonly EventComments eventComments;
    public readonly Questions questions;
    /// <summary>
    /// EggStory asks this one whether its ending is still owed before it begins its own tale.
    /// </summary>
    public readonly RobotStory robotStory;
    public readonly EggStory eggStory;

    // Ui
    public readonly Panels panels;
    public readonly UIManager uiManager;
    public readonly MenuButtons menuButtons;
    public readonly CloseChain closeChain;
    public readonly AudioUnit audioUnit;
    public readonly ZooBackground zooBackground;
    public readonly ZooCamera zooCamera;
    public readonly ToolTips toolTips;
    public readonly AnimalToolTips animalToolTips;
    public readonly TapAndHold tapAndHold;

    /// <summary>Makes the components. The engine enables and starts them in this order.</summary>
    public Game(Services services)
    {
        // Comes first, as the next two lines read the clock, the error handler, the files and the
        // log from the parameter, and components later read the log and the random source through
        // this field.
        this.services = services;
        engine = new Engine(services.Clock, services.OnError);
        storedSettings = new StoredSettings(services.Files, services.Log);

        // Takes only the engine and not the game, unlike the components that follow.
        panels = new Panels(engine);
        // From here on, components receive a Game that is only partly built. A constructor may
        // keep the reference, but a field assigned further down is still null, so reading other
        // components has to wait until the game is complete.
        uiManager = new UIManager(this);
        adRunner = new AdRunner(this);
        offerWall = new OfferWall(this);
        startUp = new StartUp(this);
        // The number is the species' place in SpeciesCatalogue, and HerdAchievements uses the same
        // number to index this list. Both must keep the catalogue's order, or a herd award would
        // count another species.
        animal = [.. Enumerable.Range(0, SpeciesCatalogue.Count).Select(number => new ItemManager(this, number))];
        money = new Money_Class(this);
        species = new Species(this);
        events = new Events(this);
        gifts = new Gifts(this);
        boosts = new Boosts(this);
        // Made before stats, visitors and rareAnimals, which is possible because the goals read
        // those through lambdas that are given the game later, and not while they are being built.
        achievements = new Achievements(this);
        uiUpdates = new UIUpdates(this);
        zooBackground = new ZooBackground(this);
        trader = new Trader(this);
        onlineServices = new OnlineServices(this);
        gameTime = new GameTime(this);

        // The rest have no start step and only act when they are called.
        buyMultiplier = new BuyMultiplier(this);
        animalUnlock = new AnimalUnlock(this);
        upgradeManager2 = new UpgradeManager2(this);
        improvements = new Improvements(this);
        visitors = new Visitors(this);
        openZoo = new OpenZoo(this);
        speciesDetail = new SpeciesDetail(this);
        // Null until this line, so OwnedAnimals cannot be used by any constructor above it.
        stats = new Stats(this);
        statsPanel = new StatsPanel(this);
        analytics = new Analytics(this);
        speedControl = new SpeedControl(this);
        codeField = new CodeField(this);
        developerGrants = new DeveloperGrants(this);
        saveLoad = new SaveLoad(this);
        saveClock = new SaveClock(this);
        settings = new Settings(this);
        notifications = new Notifications(this);
        notificationManager = new NotificationManager(this);
        cards = new Cards(this);
        cardShop = new CardShop(this);
        challenge = new Challenge(this);
        badges = new Badges(this);
        statues = new Statues(this);
        zooSale = new ZooSale(this);
        rareAnimals = new RareAnimals(this);
        roomOffers = new RoomOffers(this);
        gemProducer = new GemProducer(this);
        awardPopUp = new AwardPopUp(this);
        achievementsWindow = new AchievementsWindow(this);
        help = new Help(this);
        tutorial = new Tutorial(this);
        periodicComments = new PeriodicComments(this);
        hints = new Hints(this);
        eventComments = new EventComments(this);
        questions = new Questions(this);
        robotStory = new RobotStory(this);
        // Reaches robotStory and gemProducer through the game only when its methods run, not when
        // it is made.
        eggStory = new EggStory(this);
        menuButtons = new MenuButtons(this);
        audioUnit = new AudioUnit(this);
        zooCamera = new ZooCamera(this);
        toolTips = new ToolTips(this);
        animalToolTips = new AnimalToolTips(this);
        tapAndHold = new TapAndHold(this);
        closeChain = new CloseChain(this);
    }

    /// <summary>The species unlocked in this park.</summary>
    public IEnumerable<ItemManager> OwnedAnimals => animal.Take(stats.speciesOwned);

    /// <summary>
    /// Pays what was bought or earned and not yet received, before a save or a sale: first a time warp's hour still
    /// sliding in, which no save can count in; then, when the park is left or sold, the gifts waiting to be collected.
    /// </summary>
    public void PayWhatIsOwed(bool andGifts)
    {
        // Runs on every call, whatever andGifts says, whereas gifts are collected only when the
        // caller asks for it. A plain save can thus leave gifts waiting.
        boosts.PayTimeWarps();
        if (andGifts)
            gifts.CollectWhatIsOwed();
    }

    /// <summary>Loads the saved park, or begins a new one, and sets everything going.</summary>
    /// <param name="fromBackup">Load the backup even when the main file is fine.</param>
    public void Start(bool fromBackup = false)
    {
        // Set before the engine starts, since the start steps run from that call and a later
        // change would come after them.
        startUp.fromBackup = fromBackup;
        engine.Start();
    }
}
