/*
 * Pictures the settings and the pages behind them. Most shots come from Behind, which needs only a
 * name and the buttons to press after Settings. They use a world from WithEverything, with
 * development on and the page addresses filled in, so that what depends on those can show.
 */
namespace Tallowmere.Tools.Gallery;

internal sealed class SettingsShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("settings-consent", () => new Player(), player => player.Click("I agree")),
        new("settings", () => Parks.HalfBuilt(), player => player.Click("Settings")),
        new("settings-everything", () => Parks.HalfBuilt(WithEverything()), player =>
        {
            player.Click("Settings");
            player.Click("Version", times: 5);
        }),
        Behind("settings-help", "Help"),
        Behind("settings-help-boosts", "Help", "Boosts"),
        Behind("settings-help-selling", "Help", "Selling"),
        Behind("settings-help-hq", "Help", "HQ Rooms"),
        Behind("settings-help-time-away", "Help", "Time Away"),
        Behind("settings-credits", "Credits"),
        Behind("settings-change-log", "Change Log"),
        Behind("settings-games-service", "Games Service"),
        Behind("settings-developer", "Developer"),
        new("settings-early-reward", () => Parks.HalfBuilt(), player => player.Game.settings.betaRewardPanel.Show()),
        new("settings-early-review", () => Parks.HalfBuilt(WithEverything()), player => player.Game.settings.BetaRewardClaim()),
    ];

    /// <summary>
    /// Given Help and HQ Rooms, it clicks Settings, Help and HQ Rooms. The world is made inside the
    /// park function, so each run of a shot gets its own.
    /// </summary>
    private static Shot Behind(string name, params string[] controls) =>
        new(name, () => Parks.HalfBuilt(WithEverything()), player =>
        {
            foreach (var control in controls.Prepend("Settings"))
                player.Click(control);
        });

    private static World WithEverything()
    {
        var page = new Uri("https://example.org");
        return new World
        {
            Development = true,
            Deployment = new() { ForumPage = page, ChatPage = page, PrivacyPage = page, LicencePage = page, StorePage = page },
        };
    }
}
