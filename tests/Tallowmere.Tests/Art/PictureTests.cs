/*
 * Checks how picture names are resolved and how drawings and baked bitmaps are kept. Names are
 * tried through Artwork and PictureName, both singly and as the running game asks for them, and
 * the two stores, PictureCache and Drawings, are tested for what they hold and how often they
 * read.
 */
using SkiaSharp;
using Tallowmere.Scene.Art;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Art;

public sealed class PictureTests
{
    /// <summary>
    /// One case for each thing that can vary: the pose by frame number, the look after a # and the
    /// emblem after a +.
    /// </summary>
    [Theory]
    [InlineData("species/dodo", 0, "species/dodo", 2)]
    [InlineData("species/dodo", 0, "species/dodo#rare", 0)]
    [InlineData("medals/tier-1", 0, "medals/tier-1+species/dodo", 0)]
    public void Frames_looks_and_emblems_change_the_picture(string name, int frame, string otherName, int otherFrame) =>
        Assert.NotEqual(Pixels(name, frame), Pixels(otherName, otherFrame));

    /// <summary>
    /// Refused in turn: a missing picture, a look that an existing picture does not have, and a
    /// missing emblem on an existing medal.
    /// </summary>
    [Theory]
    [InlineData("icons/nothing")]
    [InlineData("icons/gem#rare")]
    [InlineData("medals/tier-1+goals/nothing")]
    public void An_unknown_name_is_refused(string name) => Assert.Throws<ArgumentException>(() => Artwork.Load(name));

    [Fact]
    public void Every_picture_that_the_panels_and_the_island_ask_for_exists()
    {
        using var player = Parks.Full();
        // Also those on panels that are closed. An empty name shows nothing.
        var names = player.Look().Root.Everything().OfType<Picture>().Select(picture => picture.Source).Distinct();
        // Parse is called for the exception it throws on a bad name; its result is not needed.
        Assert.All(names.Where(name => name.Length > 0), name => PictureName.Parse(name));

        // The whole island at once, which paints every tree, building and boat: a missing one throws.
        player.Resize(3400, 2600);
        player.Game.zooCamera.Scale = ZooCamera.MinScale;
        using var surface = SKSurface.Create(new SKImageInfo(3400, 2600));
        player.Look().RepaintAll();
        Assert.NotEmpty(player.Session.Draw(surface.Canvas));
    }

    [Fact]
    public void The_cache_stays_within_its_budget_and_keeps_what_is_in_use()
    {
        using var cache = new PictureCache(budgetBytes: 500_000);
        var inUse = cache.Get("icons/gem", 32);
        // Eighty sizes, about 3.3 million bytes if square at four bytes a pixel, so the cache has
        // to drop pictures to stay within 500,000. The gem is asked for in every round and must
        // remain the same object, not be baked anew.
        for (var size = 60; size < 140; size++)
        {
            cache.Get("icons/cash", size);
            Assert.Same(inUse, cache.Get("icons/gem", 32));
            Assert.InRange(cache.Bytes, 1, 500_000);
        }
    }

    [Fact]
    public void Each_pose_is_read_once_however_often_and_from_however_many_threads_it_is_asked_for()
    {
        var drawings = new Drawings();
        // Poses 0 and 1 are each asked for sixteen times, possibly at once. The two lookups that
        // follow must add no read, so the count stays at 2.
        Parallel.For(0, 32, i => drawings.Get("species/dodo", i % 2));
        Assert.Same(drawings.Get("species/dodo"), drawings.Get("species/dodo", 0));
        Assert.Equal(2, drawings.Read);
    }

    private static byte[] Pixels(string name, int frame)
    {
        using var drawing = Artwork.Load(name, frame);
        using var bitmap = Artwork.Bake(drawing, 64);
        return bitmap.Bytes;
    }
}
