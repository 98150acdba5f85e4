namespace Tallowmere.Tools.Gallery;

/// <summary>One picture of the gallery: the park it starts from, and what the player does before it is taken.</summary>
internal sealed record Shot(string Name, Func<Player> Park, Action<Player> Pose);

/// <summary>The shots of one area of the game. The gallery finds every class that implements this.</summary>
internal interface IShots
{
    IEnumerable<Shot> Shots { get; }
}
