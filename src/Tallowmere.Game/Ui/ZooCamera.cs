using System.Numerics;

namespace Tallowmere;

/// <summary>The view of the park: the player's pan and zoom, and the glide to the first zone.</summary>
public sealed class ZooCamera(Game game) : GameComponent(game)
{
    public const float MinScale = 0.6f;
    public const float MaxScale = 3;

    /// <summary>The position that shows the first zone beside the Dinos panel.</summary>
    public static readonly Vector2 ZooMoveDestination = new(691, 1150);

    private const float ZoomStep = 0.2f;
    private const float OrthoZoomSpeed = 0.01f;

    public Vector2 Position { get; private set; } = ZooMoveDestination;

    public float Scale
    {
        get;
        set => field = Math.Clamp(value, MinScale, MaxScale);
    } = 1;

    /// <summary>Where it is going: the end of the glide while it glides.</summary>
    public Vector2 Heading => IsRunning(nameof(ZooBGMover)) ? ZooMoveDestination : Position;

    /// <summary>The player's own move, which ends any glide.</summary>
    public void MoveTo(Vector2 position)
    {
        StopNamed(nameof(AnimalSummaryPanelLocationChecker));
        StopNamed(nameof(ZooBGMover));
        Position = position;
    }

    /// <summary>Two fingers' distances in pixels: spreading them enlarges the park.</summary>
    public void PinchZoom(float previousDistance, float distance) =>
        Scale -= (previousDistance - distance) * OrthoZoomSpeed * 0.5f;

    public void ZoomInEditor() => Scale += ZoomStep;

    public void ZoomOutEditor() => Scale -= ZoomStep;

    public void AnimalSummaryPanelLocationCheckerStart() => RestartNamed(AnimalSummaryPanelLocationChecker);

    private Routine AnimalSummaryPanelLocationChecker()
    {
        while (game.uiManager.animalSummaryPanel.IsOpen)
        {
            if (!IsRunning(nameof(ZooBGMover)))
                StartNamed(ZooBGMover);
            yield return Wait.Seconds(1);
        }
    }

    private Routine ZooBGMover()
    {
        var zooInitialLocation = Position;
        for (float lerpTime = 0; lerpTime < 1;)
        {
            lerpTime += 0.04f;
            Position = zooInitialLocation + ((ZooMoveDestination - zooInitialLocation) * Math.Min(lerpTime, 1));
            yield return Wait.Seconds(0.025);
        }
    }
}
