namespace Tallowmere.Scene.Screens;

internal static class Link
{
    /// <summary>A button that opens a web page. It is not shown while the page has no address.</summary>
    public static PushButton To(Game game, string caption, Uri? page) =>
        Button(caption).Icon("icons/link").Style(Theme.Plain).Compact()
            .VisibleWhen(() => page is not null).OnClick(() => game.settings.Open(page));
}
