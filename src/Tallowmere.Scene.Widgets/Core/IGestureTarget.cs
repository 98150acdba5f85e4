namespace Tallowmere.Scene.Widgets;

/// <summary>A widget that is dragged, wheeled or pinched, through its children too. Points are layout units.</summary>
public interface IGestureTarget
{
    /// <summary>While false, gestures go to the next target around it.</summary>
    bool TakesGestures => true;

    void DragStart(SKPoint from);

    void Drag(SKPoint by);

    void DragEnd() { }

    /// <param name="notches">Positive is away from the player: up, or closer.</param>
    void Wheel(SKPoint at, float notches);

    /// <param name="distanceBefore">How far apart the fingers were at the last call.</param>
    void Pinch(SKPoint centre, float distanceBefore, float distance) { }

    /// <summary>Moves until a widget inside it can be seen.</summary>
    void Reveal(Widget widget) { }

    /// <summary>A click on it that no clickable child took.</summary>
    void Tap(SKPoint at) { }
}
