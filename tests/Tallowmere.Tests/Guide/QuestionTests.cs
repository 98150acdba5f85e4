/*
 * Tests the questions that Vev puts to the player: three choices tied to an improvement row, and
 * the request for a rating. The choice test buys up to the level that triggers the question,
 * restarts before and after the answer, and reads the kept choice from the game's questions
 * object. The rating tests unlock species to trigger the request and use a deployment with a store
 * page, so that an opened link can be counted. Restarts separate what was saved from what was only
 * on screen.
 */
using static Tallowmere.ImprovementCatalogue;

namespace Tallowmere.Tests.Guide;

public sealed class QuestionTests
{
    [Theory]
    [InlineData(DrinksStand, 5, "new flavour", "Green", "Lime Turtle Extravaganza", "drinks/green")]
    [InlineData(InformationKiosk, 1, "What should he wear", "Tiger", "dressing up as a Tiger", "characters/vizo-tiger")]
    [InlineData(SouvenirShop, 1, "filming a commercial", "Toucan", "Our toucan exhibit", "characters/toucan")]
    public void A_choice_is_asked_until_it_is_answered_and_then_kept(
        int row, int level, string question, string answer, string reply, string picture)
    {
        using var player = Listening.OpenPark();
        player.Resize(420, 700);
        player.HasHeardAllBut(Question.All.Single(each => each.Row == row).Flag);
        // Buys one level of the rows before this one, so a row of 0 would skip the loop.
        for (var earlier = 0; earlier < row; earlier++)
            player.BuyImprovement(earlier);
        // For the drinks stand, level 5 means four levels here without a question, and the fifth
        // below sets it off.
        player.BuyImprovement(row, level - 1);
        Assert.Empty(player.Listen(5));

        player.BuyImprovement(row);
        player.Hear(question);
        // Quits with the question unanswered. It has to come back even though two more levels then
        // take the row past the triggering one.
        player.Restart();
        player.BuyImprovement(row, 2);
        player.Hear(question);
        Assert.Equal([picture], player.PicturesIn(answer));
        player.Click(answer);
        player.Hear(reply);
        Assert.Single(player.Listen(15));

        player.Restart();
        player.BuyImprovement(row);
        Assert.Empty(player.Listen(5));
        var questions = player.Game.questions;
        Assert.Contains(answer, new[] { questions.drinkChoice, questions.costumeChoice, questions.commercialChoice1 });
        if (row != SouvenirShop)
            Assert.Contains(picture, new[] { questions.drinkImage.Picture, questions.entertainerImage.Picture });
    }

    [Fact]
    public void The_rating_is_asked_again_after_a_No_and_never_after_a_Yes()
    {
        var store = new Uri("https://example.com/store");
        using var player = Listening.OpenPark(new World { Deployment = new Deployment { StorePage = store } });
        player.Game.help.DisableComments();
        player.UnlockSpeciesUpTo(10);
        Assert.Equal(8, player.Hear("Are you enjoying Tallowmere?"));
        player.AssertSpeaker("vev-happy");
        player.Click("No");
        player.Wait(2);

        player.UnlockSpeciesUpTo(26);
        player.Hear("Are you enjoying Tallowmere?");
        // The second click must not open the store page again: the list of opened links holds
        // exactly one entry.
        player.Click("Yes", times: 2);
        player.Wait(3);
        Assert.Equal([store], player.World.Links.Opened);

        player.Restart();
        // Starting the request directly bypasses the species trigger, so the silence shows that
        // the Yes itself was kept through the restart.
        player.Game.questions.RateUs1Start();
        Assert.Empty(player.Listen(15));
    }

    [Fact]
    public void The_rating_is_not_asked_after_the_fifth_sale()
    {
        using var player = Listening.OpenPark();
        // Ten species bring the question in the test above, so only the sales count makes the
        // difference here.
        player.Game.stats.zoosSold = 5;
        player.UnlockSpeciesUpTo(10);
        Assert.Empty(player.Listen(15));
    }
}
