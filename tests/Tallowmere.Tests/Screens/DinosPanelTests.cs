/*
 * Plays the Dinos panel as a user would: buying and selling herds, unlocking species, upgrading,
 * and closing things with Escape. Tests find controls by their labels and compare the text shown
 * with the state of the game. Parks.New serves where the park should live and breed,
 * Setups.StillPark where set counts and cash must hold, and Parks.Full where the list must be
 * complete. The Refusals table pairs a disabled button with the call behind it, and one theory
 * runs through its rows.
 */
using Tallowmere.Tests.Simulation;

namespace Tallowmere.Tests.Screens;

public sealed class DinosPanelTests
{
    /// <summary>
    /// The same purchases must work in a wide window and in a narrow one at double density.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 1f)]
    [InlineData(420, 700, 2f)]
    public void Dodos_are_bought_and_sold_singly_and_in_batches(int width, int height, float scale)
    {
        using var player = Parks.New();
        player.Resize(width, height, scale);
        // The list is still closed, so its buttons must be out of reach.
        Assert.False(player.CanClick("Buy Dodo"));

        player.Click("Dinos");
        Assert.False(player.CanClick("Sell Dodo"));
        // Two singles and four batches make 42 dodos for $126 of the starting $150. The $24 left
        // cannot pay for a batch at $30; selling ten returns $15, giving 32 dodos and $39.
        player.Click("Buy Dodo", times: 2);
        player.Click("×10");
        Assert.Equal("Buy | $ 30.00", player.Read("Buy Dodo"));
        player.Click("Buy Dodo", times: 4);
        Assert.False(player.CanClick("Buy Dodo"));

        player.Click("Sell Dodo");
        Assert.Equal("32 / 100", player.Read("Dodo count"));
        player.Wait(0.1);
        Assert.Equal("$ 39.00", player.Read("Cash"));
    }

    [Fact]
    public void A_herd_breeds_until_it_is_big_enough_to_unlock_the_next_species()
    {
        using var player = Parks.New();
        var dodos = player.Game.animal[0];
        player.Click("Dinos");
        player.Click("Buy Dodo", times: 20);
        Assert.False(player.CanClick("Unlock species"));

        // Waits for a death as well as for the 25 dodos an unlock needs, so the herd is shown to
        // grow in spite of its losses.
        player.WaitUntil(() => dodos.count >= 25 && dodos.animalsDead > 0);
        player.Click("Unlock species");

        Assert.Equal("0 / 100", player.Read("Gallimimus count"));
        // With Gallimimus owned, the unlock row must move on to the third species.
        Assert.True(player.Sees($"Build {player.Game.animal[2].AnimalName} Enclosure"));
    }

    /// <summary>The typeface's 1 is narrower than its 8: a count that ticks through both must not nudge its bar or the name.</summary>
    [Theory]
    [InlineData(420, 700, 2f, 500_000, new[] { 111_111, 181_818, 484_848, 100_000 })]
    [InlineData(1920, 1080, 1f, 50_000, new[] { 11_111, 18_181, 48_484, 10_000 })]
    public void A_ticking_count_keeps_its_bar_and_the_name_beside_it_in_place(int width, int height, float scale, int room, int[] counts)
    {
        using var player = Parks.New();
        player.Resize(width, height, scale);
        var dodos = player.Game.animal[0];
        // Room is raised so that the long counts fit in the enclosure; it also makes up the second
        // half of the caption.
        dodos.maxCount = room;
        player.Click("Dinos");

        // ToList runs the frames once, here. Left lazy, each later pass over the places would set
        // the counts and draw again.
        var places = counts.Select(count =>
        {
            dodos.count = count;
            // The caption and its bar take the new count when a frame is drawn, so they are
            // measured after it.
            player.Frame();
            var caption = (Scene.Widgets.Label)player.Find("Dodo count");
            var bar = caption.Parent!;
            return (caption.Drawn.Text, bar.Bounds, Name: bar.Parent!.Children[0].Bounds);
        }).ToList();

        Assert.Equal(counts.Select(count => $"{count.Grouped()} / {room.Grouped()}"), places.Select(place => place.Text));
        // Counts of equal length are compared with the first, so a shift of the bar or of the name
        // in any frame fails.
        Assert.All(places, place => Assert.Equal((places[0].Bounds, places[0].Name), (place.Bounds, place.Name)));
    }

    [Fact]
    public void The_upgrade_card_covers_the_list_and_Escape_closes_one_thing_at_a_time()
    {
        using var player = Parks.New();
        player.Click("Dinos");
        player.Click("Upgrade Dodo");
        Assert.False(player.CanClick("Buy Dodo"));

        player.Click("Upgrade Enclosure");
        // A click beside the card closes it and leaves the list open, where the enclosure's room
        // has gone from 100 to 200.
        player.ClickBackdrop();
        Assert.Equal("0 / 200", player.Read("Dodo count"));

        player.Click("Upgrade Dodo");
        // Three presses peel off one layer each: the card, then the list, and last the question
        // about leaving, which must not quit by itself.
        player.Escape();
        Assert.True(player.CanClick("Buy Dodo"));
        player.Escape();
        Assert.False(player.CanClick("Buy Dodo") || player.Session.HasQuit);
        player.Escape();
        Assert.True(player.Sees("Leave the park? It is saved.") && !player.Session.HasQuit);
    }

    /// <summary>A press that the button no longer allows, as when the herd or the cash changed under the pointer.</summary>
    private static readonly Dictionary<string, (int Dodos, double Cash, string Batch, string Control, Action<Game> Press)> Refusals =
        new()
        {
            ["a Dodo that costs more than the cash"] = (10, 2.99, "×1", "Buy Dodo", game => game.animal[0].buySell.Buy()),
            ["a batch the enclosure has no room for"] = (95, 1e3, "×10", "Buy Dodo", game => game.animal[0].buySell.Buy()),
            ["a batch larger than the herd"] = (9, 0, "×10", "Sell Dodo", game => game.animal[0].buySell.Sell()),
            ["an enclosure that costs more than the cash"] = (25, 29.99, "×1", "Unlock species", game => game.animalUnlock.Unlock()),
            ["an enclosure for too small a herd"] = (24, 30, "×1", "Unlock species", game => game.animalUnlock.Unlock()),
            ["an upgrade that costs more than the cash"] = (10, 2.99, "×1", "Upgrade Birth Rate",
                game => game.upgradeManager2.Buy(SpeciesUpgrade.BirthRate)),
        };

    /// <summary>
    /// The theory receives names and looks up the row itself, as a delegate in the data could not
    /// be serialised for the test runner.
    /// </summary>
    public static TheoryData<string> RefusalNames => [.. Refusals.Keys];

    [Theory]
    [MemberData(nameof(RefusalNames))]
    public void A_press_that_its_button_no_longer_allows_changes_nothing(string refusal)
    {
        // Rows miss by little: $2.99 for a $3 dodo, 95 + 10 in room for 100, 9 animals for a batch
        // of 10, or 24 where 25 are needed.
        var (dodos, cash, batch, control, press) = Refusals[refusal];
        using var player = Setups.StillPark(cash: cash);
        var (game, herd) = (player.Game, player.Game.animal[0]);
        herd.SetCount(dodos);
        player.Click("Dinos");
        player.Click(batch);
        // Upgrade buttons sit on the species' card, so it has to be opened before they can be
        // looked for.
        if (control.StartsWith("Upgrade ", StringComparison.Ordinal))
            player.Click("Upgrade Dodo");
        Assert.False(player.CanClick(control));

        // Calls what the button would call, so the refusal has to come from the game and not from
        // the disabled control.
        press(game);

        Assert.Equal((cash, dodos, 1, 0), (game.money.cash, herd.count, game.stats.speciesOwned, herd.brBoostLevel));
        // The tallies of the herd and of the whole game are checked too, since a refused press
        // must not count as a trade.
        Assert.Equal((0, 0), (herd.animalsBought + herd.animalsSold, game.stats.animalsBought + game.stats.animalsSold));
    }

    [Fact]
    public void The_last_of_forty_rows_can_be_reached_and_nothing_is_left_to_unlock()
    {
        using var player = Parks.Full();
        var dragons = player.Game.animal[^1];
        var before = dragons.count;

        player.Click("Dinos");
        // The dragons are the last row, so this click succeeds only if the list can bring its end
        // into reach.
        player.Click("Sell Dragon");

        Assert.Equal(before - 1, dragons.count);
        // With all species owned, the unlock row must be gone, not left there disabled.
        Assert.False(player.Sees("Unlock species"));
    }
}
