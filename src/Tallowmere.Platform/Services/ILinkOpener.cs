namespace Tallowmere.Platform;

/// <summary>Shows a web page in the player's browser.</summary>
public interface ILinkOpener
{
    /// <returns>False when no browser could be started to show it.</returns>
    bool Open(Uri page);
}
