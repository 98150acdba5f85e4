namespace Tallowmere.Scene.Screens;

/// <summary>The fossils that the park was last priced at, and how they add up.</summary>
internal static class SalePrice
{
    public static Widget Build(ZooSale sale) =>
        Card(
            Share("Fossils for the park", () => sale.ZooSellPrice),
            Share("Advanced Fossils room", () => sale.TRexBonusAmount),
            Divider(),
            Row(
                Label("You receive").Heading().Grow(),
                Stat("icons/fossil", Label(() => sale.ZooTotalSellPrice.Grouped()).Title().Toned(Tone.Highlight), 28)))
        .Gap(4).Background(Theme.GoldCard).Named("Sale price");

    private static Line Share(string name, Func<int> fossils) => Fact(name, Label(() => fossils().Grouped()));
}
