namespace Tallowmere.Scene.Park;

/// <summary>How lately the view of the park has changed, which decides what is worth baking and what is waited for.</summary>
internal enum Pace
{
    /// <summary>Whatever were baked now would be the wrong size a moment later.</summary>
    Zooming,

    /// <summary>Bake in the background, and make do meanwhile.</summary>
    Moving,

    /// <summary>The background has had its time. Nothing missing or blurred may be shown any more.</summary>
    Settled,
}
