namespace Tallowmere.Scene.Art;

/// <summary>How a swimmer or a flier rises and falls as a whole, once in each loop, above a shadow that stays where it is.</summary>
/// <param name="Bob">How far it rises and falls either way, in shares of the picture's side.</param>
/// <param name="Phase">How far its rise and fall is ahead of the rest of its loop, from 0 to 1.</param>
/// <param name="Shadow">The shadow's ellipse, in shares of the picture's side: empty for a swimmer, whose water hides it.</param>
internal sealed record Hover(float Bob, double Phase, SKRect Shadow, SKColor ShadowColour)
{
    /// <summary>How far below its rest the body is, in shares of the picture's side.</summary>
    /// <param name="loop">How far through the loop, in loops.</param>
    public float Drop(double loop) => Bob * (float)Math.Sin(Math.Tau * (loop + Phase));
}
