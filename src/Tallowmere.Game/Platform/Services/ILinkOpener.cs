namespace Tallowmere.Platform;

/// <summary>Shows a web page in the player's browser.</summary>
public interface ILinkOpener
{
    void Open(Uri page);
}
