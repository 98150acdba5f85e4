/*
 * Compares the key on each poll and, when it differs, releases the old child and builds one for
 * the new key.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>Content that is built anew whenever a key changes.</summary>
public sealed class Rebuilt<TKey>(Func<TKey> key, Func<TKey, Widget> build) : Box
{
    private TKey? builtFor;

    protected override void Poll()
    {
        var latest = key();
        if (Children is [var old])
        {
            if (EqualityComparer<TKey>.Default.Equals(latest, builtFor))
                return;

            Remove(old);
            old.Release();
        }

        builtFor = latest;
        Add(build(latest));
    }

    protected override IEnumerable<Widget> AllChildren(bool hiddenToo)
    {
        // Polling first lets a walk over the children find content built for the current key.
        Poll();
        return Children;
    }
}
