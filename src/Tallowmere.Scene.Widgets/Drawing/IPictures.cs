namespace Tallowmere.Scene.Widgets;

/// <summary>The pictures that widgets show, named by path and baked at the exact pixel size they are drawn at.</summary>
public interface IPictures
{
    /// <summary>How many frames a picture's loop has.</summary>
    int Frames { get; }

    /// <exception cref="ArgumentException">There is no picture of that name.</exception>
    void Check(string name);

    /// <summary>The picture with its longer side <paramref name="size"/> pixels, to be drawn at once and not kept.</summary>
    /// <param name="standIn">Whether another size may be returned, to be drawn scaled, while this one is baked.</param>
    SKImage Get(string name, int size, int frame = 0, Finish finish = default, bool standIn = false);

    /// <summary>Whether a picture, or a frame of its loop, is ready at this size, so that a stand-in drawn for it can give way.</summary>
    bool IsBaked(string name, int size, Finish finish = default, int frame = 0);

    /// <summary>Bakes a picture in the background at a size it will soon be drawn at.</summary>
    void Order(string name, int size, Finish finish = default);
}
