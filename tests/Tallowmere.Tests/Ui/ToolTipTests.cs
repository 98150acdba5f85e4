/*
 * Drives a game through a test player, which clicks, waits and reads the screen by the names and
 * words of its controls. The first tests cover the short explanations, which go by themselves
 * after some seconds or at a click elsewhere. The later ones cover a herd's figures, opened by
 * clicking its picture: where they stand, how they are put away and what they count. Each test
 * starts a park of its own, so no state passes between them.
 */
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Ui;

public sealed class ToolTipTests
{
    [Theory]
    [InlineData("Dinos", "Cash", "Cash buys dinos", 5)]
    [InlineData("Dinos", "Dodo birth rate", "The chance of a birth", 6)]
    [InlineData("Achievements", "Trades awards", "Fulfil offers", 3)]
    [InlineData("Achievements", "Conquer the World award", "small and hungry", 3)]
    public void A_tooltip_goes_at_its_time_counted_from_the_first_click(string panel, string control, string words, int seconds)
    {
        using var player = Parks.HalfBuilt();
        player.Click(panel);
        player.Click(control);
        player.Wait(2);
        player.Click(control);
        // For a text of 5 seconds this waits 2.9, to 4.9 after the first click, and the next wait
        // ends at 5.1. Had the second click started the count again, the words would still be
        // there.
        player.Wait(seconds - 2.1);
        Assert.True(player.Sees(words));
        player.Wait(0.2);
        Assert.False(player.Sees(words));
    }

    [Fact]
    public void A_click_elsewhere_stops_a_tooltip_and_its_timer()
    {
        using var player = Parks.HalfBuilt();
        player.Click("Cash");
        player.Wait(4);
        player.Click("Gems");
        Assert.False(player.Sees("Cash buys dinos"));

        player.Click("Cash");
        // This ends 8 seconds after the first click on Cash, whose text lasts 5. A timer left over
        // from that click would take the new text away after one second.
        player.Wait(4);
        Assert.True(player.Sees("Cash buys dinos"));
    }

    [Fact]
    public void All_thirteen_explain_a_control()
    {
        using var player = Parks.Full();
        var placed = player.Look().Root.Everything().Where(widget => widget.IsClickable).SelectMany(widget => widget.Controls);
        // Keyed by the text object, so two tips sharing one would throw here. The field's name is
        // kept to tell which tip is not placed.
        var tips = typeof(ToolTips).GetFields()
            .ToDictionary(field => (SceneObject)((ToolTip)field.GetValue(player.Game.toolTips)!).text, field => field.Name);

        Assert.Equal(13, tips.Count);
        Assert.Empty(tips.Keys.Except(placed).Select(text => tips[text]));
    }

    [Theory]
    [InlineData(760, 40.5)]
    [InlineData(1800, 40.5)]
    [InlineData(1801, 55.5)]
    public void A_herds_figures_hang_lower_in_a_wider_window(int width, float below)
    {
        using var player = Parks.New();
        player.Resize(width, 800);
        player.Click("Dinos");
        player.Click("Dodo picture");
        Assert.Equal(below, player.Find("Herd figures").Bounds.Top - player.Find("Dodo picture").Bounds.MidY, tolerance: 1);
    }

    [Theory]
    [InlineData(700, 1)]
    [InlineData(420, 2)]
    public void A_narrow_panel_shows_a_herds_figures_as_a_card_that_a_click_beside_or_Escape_puts_away(int width, float scale)
    {
        using var player = Parks.New();
        player.Resize(width, 800, scale);
        player.Click("Dinos");
        player.Click("Dodo picture");
        Assert.Contains(player.Find("Herd figures").Lineage(), widget => widget is ModalCard);
        Assert.False(player.CanClick("Buy Dodo"));

        player.ClickBackdrop();
        Assert.False(player.Sees("Herd figures"));
        player.Click("Dodo picture");
        player.Escape();
        Assert.False(player.Sees("Herd figures"));
        Assert.True(player.CanClick("Buy Dodo"));
    }

    [Fact]
    public void A_herds_figures_are_for_single_animals_and_keep_up_until_put_away()
    {
        // Each draw gives one less than its upper bound, so the draws do not vary between runs, as
        // the exact text below needs.
        using var player = Parks.New(new World { Random = { Rule = (_, max) => max - 1 } });
        var game = player.Game;
        player.Click("Dinos");
        player.Click("×10");
        player.Click("Buy Dodo", times: 3);
        player.Click("Dodo picture");

        var growth = game.animal[0].matingSpeedVisible * (game.animal[0].birthRate - game.animal[0].deathRate) / 100;
        Assert.True(growth > 0);
        // Three clicks at ×10 make 30 animals, and 30 at 1.5 each make $45.00.
        Assert.Equal(
            $"Dodo | Bought: | 30 | Sold: | 0 | Born: | 0 | Dead: | 0 | Pop / Sec: | {growth.Fixed(2)}"
            + $" | Val / Sec: | ${(growth * 1.5).Fixed(2)} | Value: | $45.00",
            player.Read("Herd figures"));

        // The ×10 still holds, so one click sells ten, and the open figures must follow without
        // being opened again.
        player.Click("Sell Dodo");
        player.Wait(1.1);
        Assert.Contains("Sold: | 10", player.Read("Herd figures"), StringComparison.Ordinal);
        player.Click("Herd figures");
        Assert.False(player.Sees("Herd figures"));

        player.Restart();
        Assert.True(player.Game.animalToolTips.animalToolTipBool);
    }
}
