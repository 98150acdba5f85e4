using Tallowmere.Scene.Art;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.WholeGame;

/// <summary>What a species or a panel is made of is in one place; these find any part left out.</summary>
public sealed class PartsTests
{
    [Fact]
    public void Every_species_has_a_picture_for_each_look_a_plot_a_row_and_its_awards()
    {
        // Each zone is five species; one beyond the last zone would have no land, no statue and no difficulty.
        Assert.Equal(SpeciesCatalogue.Zones.Count * SpeciesCatalogue.PerZone, SpeciesCatalogue.Count);
        using var player = Parks.Full();
        Assert.All(SpeciesCatalogue.All, species =>
        {
            Assert.All(species.Variants.Prepend(Look.Base), look => PictureName.Parse(species.PictureOf(look)));
            Assert.True(player.CanClick($"{species.AnimalName} enclosure"), species.AnimalName);
        });

        player.Click("Dinos");
        Assert.All(SpeciesCatalogue.All, species => player.Find($"{species.AnimalName} row"));

        player.Click("Achievements");
        player.Click("Species");
        Assert.All(SpeciesCatalogue.All, species =>
            Assert.StartsWith($"{species.AnimalName} | Own ", player.Read($"{species.AnimalName} awards")));
        Assert.Distinct(SpeciesCatalogue.All.Select(species => species.Awards.SaveWord));
    }

    [Fact]
    public void Every_panel_of_the_close_chain_has_one_view_and_the_main_panels_are_side_panels()
    {
        using var player = Parks.Full();
        var views = player.Look().Root.Everything().OfType<PanelView>().ToList();
        var panels = player.Game.panels;

        Assert.All(views, view => Assert.Contains(view.Panel, panels.All.Select(entry => entry.Panel)));
        Assert.All(panels.All, entry =>
        {
            Assert.Equal(entry.Kind != PanelKind.Unchained, entry.Place is not null);
            if (entry.Place is not null)
                Assert.Equal(entry.Kind == PanelKind.Column, Assert.Single(views, view => view.Panel == entry.Panel) is SidePanel);
        });
    }
}
