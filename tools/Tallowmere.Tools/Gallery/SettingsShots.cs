namespace Tallowmere.Tools.Gallery;

internal sealed class SettingsShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("settings-consent", () => new Player(), player => player.Click("I agree")),
    ];
}
