namespace Tallowmere.Tests.Screens;

public sealed class DinosPanelTests
{
    [Theory]
    [InlineData(1280, 800, 1f)]
    [InlineData(420, 700, 2f)]
    public void Dodos_are_bought_and_sold_singly_and_in_batches(int width, int height, float scale)
    {
        using var player = Parks.New();
        player.Resize(width, height, scale);
        Assert.False(player.CanClick("Buy Dodo"));

        player.Click("Dinos");
        Assert.False(player.CanClick("Sell Dodo"));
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

        player.WaitUntil(() => dodos.count >= 25 && dodos.animalsDead > 0);
        player.Click("Unlock species");

        Assert.Equal("0 / 100", player.Read("Gallimimus count"));
        Assert.True(player.Sees($"Build {player.Game.animal[2].AnimalName} Enclosure"));
    }

    [Fact]
    public void The_upgrade_card_covers_the_list_and_Escape_closes_one_thing_at_a_time()
    {
        using var player = Parks.New();
        player.Click("Dinos");
        player.Click("Upgrade Dodo");
        Assert.False(player.CanClick("Buy Dodo"));

        player.Click("Upgrade Enclosure");
        player.ClickBackdrop();
        Assert.Equal("0 / 200", player.Read("Dodo count"));

        player.Click("Upgrade Dodo");
        player.Escape();
        Assert.True(player.CanClick("Buy Dodo"));
        player.Escape();
        Assert.False(player.CanClick("Buy Dodo") || player.Session.HasQuit);
        player.Escape();
        Assert.True(player.Session.HasQuit);
    }

    [Fact]
    public void The_last_of_forty_rows_can_be_reached_and_nothing_is_left_to_unlock()
    {
        using var player = Parks.Full();
        var dragons = player.Game.animal[^1];
        var before = dragons.count;

        player.Click("Dinos");
        player.Click("Sell Dragon");

        Assert.Equal(before - 1, dragons.count);
        Assert.False(player.Sees("Unlock species"));
    }
}
