using System.Reflection;
using Tallowmere.Scene;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.WholeGame;

/// <summary>References point one way, so that the engine and the widget kit can be read and changed without the game.</summary>
public sealed class ReferenceTests
{
    public static TheoryData<string, string[]> Allowed => new()
    {
        { typeof(Engine).Assembly.GetName().Name!, [] },
        { typeof(Widget).Assembly.GetName().Name!, ["Tallowmere.Platform"] },
        { typeof(Game).Assembly.GetName().Name!, ["Tallowmere.Platform"] },
        { typeof(Session).Assembly.GetName().Name!, ["Tallowmere.Platform", "Tallowmere.Scene.Widgets", "Tallowmere.Game"] },
    };

    [Theory]
    [MemberData(nameof(Allowed))]
    public void Each_part_uses_only_those_below_it(string part, string[] below)
    {
        var uses = Assembly.Load(part).GetReferencedAssemblies().Select(reference => reference.Name!)
            .Where(name => name.StartsWith("Tallowmere", StringComparison.Ordinal));

        Assert.Empty(uses.Except(below));
    }
}
