using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness;

/// <summary>
/// What moves on the screen from one drawn frame to the next, looked at frame by frame: the ends of each column, Vev's box,
/// each chip, the bottom bar, the gift cards and the award banner, the hover labels and arrows, and the words and buttons in
/// them, move no farther in a frame than the quickest frame of an ease, neither set off from rest nor stop dead at a speed
/// an ease's first or last frame never has, and do not hold still in the middle of a glide, a column, Vev's box and a card are not first seen where they
/// come to rest, no visible control lies over another, and an OK aimed at stays under the pointer.
/// </summary>
public sealed class Motion
{
    /// <summary>
    /// Less than this in a frame is never a jump. More is one where the frames on either side move less than half as far,
    /// which no ease does: it starts at its quickest and slows by a little each frame.
    /// </summary>
    public const float Step = 30;

    /// <summary>More than this in a frame is too quick for any ease.</summary>
    public const float Most = 90;

    /// <summary>Less than this in a frame is at rest, which an ease leaves, as it comes to it, slowly.</summary>
    private const float Rest = 1;

    /// <summary>Held still for longer than this, what glided had come to rest, and may set off again.</summary>
    private const int StuckFrames = 3;

    private readonly Dictionary<object, Seen> last = [];
    private readonly Dictionary<object, Seen> first = [];

    /// <summary>A long move after a short one, whose next frame is not yet drawn.</summary>
    private readonly Dictionary<object, (string Line, float Moved)> pending = [];

    private readonly Dictionary<object, float> moves = [];

    /// <summary>What held still after a step of a glide, which way that went, and for how many frames so far.</summary>
    private readonly Dictionary<object, (SKPoint Way, int Frames)> stopped = [];

    private readonly Dictionary<object, SKPoint> ways = [];

    /// <summary>The frames before are forgotten, so what is seen next was there already.</summary>
    private bool afresh;

    private double time = double.MinValue;
    private long frames;

    /// <summary>What was found, one line a fault and frame.</summary>
    public List<string> Found { get; } = [];

    /// <summary>Where the pointer rests on OK, which stays under it.</summary>
    public SKPoint? Aim { get; set; }

    /// <summary>Looks at one drawn frame.</summary>
    public void Look(Stage stage, string moment)
    {
        // Frames drawn in between unseen, as a click's, leave nothing to compare with; one slow frame looked at does, unless
        // it is so long that what moved has arrived meanwhile.
        if (stage.Frames - frames > 1 || stage.Time - time >= Stage.AwaySeconds)
            Forget();
        (time, frames) = (stage.Time, stage.Frames);
        Found.AddRange(Overlaps.Of(stage).Select(line => $"{moment}: {line}"));
        if (Aim is { } at && stage.Root.Showing().FirstOrDefault(widget => widget.Caption == "OK") is { } ok && !ok.Bounds.Contains(at))
            Found.Add($"{moment}: OK has left the pointer at {at} for {ok.Bounds}");

        var now = Things(stage).ToDictionary(thing => thing.Key, thing => thing.Seen);
        foreach (var (key, seen) in now)
        {
            // A new line in Vev's box is set out afresh, and a thing that was not there has nowhere to come from.
            var known = last.TryGetValue(key, out var before) && before.Words == seen.Words;
            var moved = known ? Moved(before!.Place, seen.Place, seen.Ends) : 0;
            var jumped = pending.Remove(key, out var jump) && moved < jump.Moved / 2;
            if (jumped)
                Found.Add(jump.Line);

            // What moves out of sight, as under a column, may go anywhere there; it is followed so that it comes into
            // sight going as fast as it was.
            var inSight = !seen.Hidden && before is { Hidden: false };
            var was = moves.GetValueOrDefault(key, float.NaN);
            var line = moved > Step ? $"{moment}: {seen.Name} went from {Where(before!.Place)} to {Where(seen.Place)}, {moved:0} in a frame" : "";
            if (inSight && moved > Most)
                Found.Add(line);
            else if (inSight && moved > Step && was < Rest)
                Found.Add($"{moment}: {seen.Name} set off from rest at {Where(before!.Place)} at full speed, {moved:0} in its first frame");
            else if (inSight && moved > Step && !(was >= moved / 2))
                pending[key] = (line, moved);

            // An ease comes to rest slowing, never from its quickest in one frame.
            if (inSight && known && !jumped && was > Step && moved < Math.Min(Step, was) / 3)
                Found.Add($"{moment}: {seen.Name} stopped dead at {Where(seen.Place)} from {was:0} a frame to {moved:0}");
            Stops(key, seen, moved > 0 ? Way(before!.Place, seen.Place, seen.Ends) : default, moment);
            moves[key] = known ? moved : float.NaN;
            if (before is null && seen.Eases && !afresh && !seen.Hidden)
                first[key] = seen;
        }

        afresh = false;

        // What has gone went on its way.
        foreach (var key in last.Keys.Where(key => !now.ContainsKey(key)))
        {
            moves.Remove(key);
            pending.Remove(key);
            stopped.Remove(key);
            ways.Remove(key);
        }

        last.Clear();
        foreach (var (key, seen) in now)
            last[key] = seen;
    }

    /// <summary>Once the screen is at rest: a long move last is a jump, and what was first seen where it has come to rest did not ease in.</summary>
    public void Settle(string moment)
    {
        Found.AddRange(pending.Values.Select(jump => jump.Line));
        pending.Clear();
        foreach (var (key, seen) in first)
        {
            if (last.TryGetValue(key, out var rest) && Moved(seen.Place, rest.Place, Ends.All) < 1)
                Found.Add($"{moment}: {seen.Name} appeared at once where it rests, {Where(rest.Place)}");
        }

        first.Clear();
    }

    /// <summary>Forgets the frames before, as after the window changes size.</summary>
    public void Forget()
    {
        last.Clear();
        first.Clear();
        pending.Clear();
        moves.Clear();
        stopped.Clear();
        ways.Clear();
        afresh = true;
    }

    /// <summary>A glide goes on until it rests: what holds still for a frame or two and then goes on the same way has stuck.</summary>
    private void Stops(object key, Seen seen, SKPoint way, string moment)
    {
        var moved = way.Length;
        if (moved > 1 && stopped.Remove(key, out var stop) && Along(stop.Way, way))
            Found.Add($"{moment}: {seen.Name} held still for {stop.Frames} frames in the middle of a glide, at {Where(seen.Place)}");
        else if (moved >= 0.01f)
            stopped.Remove(key);
        else if (stopped.TryGetValue(key, out stop))
            stopped[key] = (stop.Way, stop.Frames + 1);
        else if (ways.GetValueOrDefault(key).Length > 1)
            stopped[key] = (ways[key], 1);
        if (stopped.GetValueOrDefault(key).Frames > StuckFrames)
            stopped.Remove(key);
        ways[key] = way;

        static bool Along(SKPoint a, SKPoint b) => (a.X * b.X) + (a.Y * b.Y) > 0;
    }

    /// <summary>
    /// Which way it went: its top left corner, as words that tick change its size; or its top and bottom, as a column's
    /// ends move apart.
    /// </summary>
    private static SKPoint Way(SKRect from, SKRect to, Ends ends) => ends == Ends.All
        ? new(to.Left - from.Left, to.Top - from.Top)
        : new(to.Top - from.Top, to.Bottom - from.Bottom);

    private static IEnumerable<(object Key, Seen Seen)> Things(Stage stage)
    {
        foreach (var column in stage.ColumnsInSight.Where(column => column.IsVisible && column.Children[0].IsVisible))
        {
            // Its slide in and out is its own; its ends give way to what comes and goes above and below it.
            var sheet = column.Children[0].Bounds;
            if (sheet.Left < stage.Size.Width)
                yield return (column, new Seen("The column", sheet, Ends.TopAndBottom, Eases: false));
        }

        if (stage.Root.Find(widget => widget.Name == "Guide") is { IsLaidOut: true } guide && guide.VisibleBounds is { Width: > 0, Height: > 0 })
        {
            var said = guide.Find(widget => widget.Name == "Guide's words")?.Caption;
            yield return ("Guide", new Seen("Vev's box", guide.Bounds, Ends.All, Eases: true, said));
        }

        if (stage.Landmarks.Find(Landmark.Chips) is { IsLaidOut: true } chips)
        {
            // The room kept above them for the gifts is drawn as nothing.
            foreach (var chip in chips.Children.Where(chip => chip.IsVisible && chip.Bounds is { Width: > 0, Height: > 0 }))
                yield return (chip, new Seen($"The chip {chip.Name ?? chip.Showing().OfType<Label>().FirstOrDefault()?.Caption}", chip.Bounds, Ends.All, Eases: false));
        }

        if (stage.Landmarks.Find(Landmark.BottomBar) is { IsLaidOut: true } bar)
            yield return (bar, new Seen("The bottom bar", bar.Bounds, Ends.TopAndBottom, Eases: false));

        foreach (var floating in Floating(stage))
            yield return floating;
    }

    /// <summary>
    /// The cards that slide in at the park's edge and what floats beside a control, as a hover label or an arrow: each, and
    /// the words and buttons in it. What it says anew is set out anew.
    /// </summary>
    private static IEnumerable<(object Key, Seen Seen)> Floating(Stage stage)
    {
        foreach (var surface in stage.Root.InSight().Where(widget => widget is Anchored or SlidingCard and not SidePanel && widget.Children.Count > 0))
        {
            var ink = surface.Children[0];
            if (!ink.IsVisible)
                continue;

            var inside = ink.InSight();
            var words = string.Join(" / ", inside.OfType<Label>().Select(label => label.Caption));
            var name = surface.Name ?? ink.Name ?? (surface.Parent is HoverLabel ? "A hover label" : surface is Anchored ? "An arrow" : "A card");
            yield return (surface, new Seen($"{name} \"{words}\"", ink.Bounds, Ends.All, Eases: surface is SlidingCard, words, ink.VisibleBounds.IsEmpty));
            foreach (var control in inside.Where(widget => widget != ink && (widget.IsClickable || widget is Label { Caption.Length: > 0 })))
                yield return (control, new Seen($"{name}'s {control.Name ?? control.Caption}", control.Bounds, Ends.All, Eases: false, words, control.VisibleBounds.IsEmpty));
        }
    }

    private static float Moved(SKRect from, SKRect to, Ends ends)
    {
        var vertical = Math.Max(Math.Abs(to.Top - from.Top), Math.Abs(to.Bottom - from.Bottom));
        return ends == Ends.All ? Math.Max(vertical, Math.Max(Math.Abs(to.Left - from.Left), Math.Abs(to.Right - from.Right))) : vertical;
    }

    private static string Where(SKRect area) => FormattableString.Invariant($"{area.Left:0},{area.Top:0} {area.Width:0}x{area.Height:0}");

    private enum Ends
    {
        All,
        TopAndBottom,
    }

    private sealed record Seen(string Name, SKRect Place, Ends Ends, bool Eases, string? Words = null, bool Hidden = false);
}
