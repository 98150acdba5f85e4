/*
 * SlidingCard slides in from this edge, and PointingArrow turns by it.
 */
namespace Tallowmere.Scene.Widgets;

public enum Side
{
    Above,
    Below,
    Left,
    Right,
}
