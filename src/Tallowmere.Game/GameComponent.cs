namespace Tallowmere;

/// <summary>A component of one game, through which it reaches the others.</summary>
public abstract class GameComponent(Game game, SceneObject? sceneObject = null) : Component(game.engine, sceneObject)
{
    protected readonly Game game = game;

    protected DateTimeOffset Now => Engine.Now;

    protected ILogger Log => game.services.Log;

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    protected int RandomIn(int min, int max) => game.services.Random.Next(min, max);

    /// <summary>0 to 100, both included, so chances count in 101sts.</summary>
    protected int RandomPercent() => RandomIn(0, 101);
}
