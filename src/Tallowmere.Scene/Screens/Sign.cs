namespace Tallowmere.Scene.Screens;

/// <summary>What stands in the place of a main panel until it has been paid for.</summary>
internal static class Sign
{
    /// <param name="scene">Pictures that stand side by side in a meadow.</param>
    /// <param name="buy">Gets the price as its second line.</param>
    public static Widget Build(
        Game game, Panel panel, string icon, string title, Widget[] scene, Widget[] promises, double price, PushButton buy) =>
        game.SidePanel(
            panel, icon, title,
            Scroll(Column(
                new Vista("scenes/meadow", scene),
                Card(promises),
                Bar(() => game.money.cash / price)
                    .Captioned(Label(() => $"{(price - game.money.cash).Dollars()} to go"))
                    .VisibleWhen(() => !game.money.CanPay(price)),
                buy.Price(() => price.Dollars()).CaptionSize(Theme.HeadingText))
            .Gap(10)).Pad(12))
        .AlignTop();

    public static Line Promise(string icon, string text) => Row(Picture(icon).Size(34), Label(text).Grow()).Gap(10);
}
