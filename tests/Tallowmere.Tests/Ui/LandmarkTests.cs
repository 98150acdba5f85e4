using System.Text.RegularExpressions;

namespace Tallowmere.Tests.Ui;

/// <summary>The marks by which the game names a control to the screens.</summary>
public sealed partial class LandmarkTests
{
    [Fact]
    public void Every_landmark_on_the_screens_reads_in_a_failure_message_as_it_is_made()
    {
        using var player = Parks.Full();
        var marks = player.Look().Root.Everything().SelectMany(widget => widget.MarkedAs).OfType<Landmark>().Distinct().ToList();

        Assert.Contains(Landmark.Opening(player.Game.uiManager.animalSummaryPanel), marks);
        Assert.All(marks, mark => Assert.Matches(AsMade(), mark.ToString()));
        Assert.Equal(
            ["Opening(Dinos)", "Buy(Dodo)", "Upgrade(Birth Rate)"],
            [
                Landmark.Opening(player.Game.uiManager.animalSummaryPanel).ToString(),
                Landmark.Buy(player.Game.animal[0]).ToString(),
                Landmark.Upgrade(SpeciesUpgrade.BirthRate).ToString(),
            ]);
    }

    /// <summary>A name, and what it is of in brackets: no type's name and no braces.</summary>
    [GeneratedRegex(@"^[A-Z][A-Za-z]+(\(\w[\w ]*\))?$")]
    private static partial Regex AsMade();
}
