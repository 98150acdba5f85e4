namespace Tallowmere.Platform;

/// <summary>
/// Shows a picture by name: <c>icons/gem</c>; <c>species/dodo#rare</c> for one of a picture's looks;
/// <c>medals/tier-1+goals/trades</c> for an emblem on a medal.
/// </summary>
public sealed class Image(string picture, bool active = true) : SceneObject(active)
{
    public string Picture { get; set; } = picture;
}
