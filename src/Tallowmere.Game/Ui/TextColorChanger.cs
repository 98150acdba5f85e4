namespace Tallowmere;

/// <summary>Flashes a herd's count for a birth or a death.</summary>
public sealed class TextColorChanger(Game game, Text popText)
{
    // A full park flashes hundreds of counts a second, and a flash over is used again rather than left behind.
    private readonly Stack<Flash> spare = new();
    private readonly Text popText = popText;

    public Routine TextColorChangerBorn() => Next(Tone.Good);

    public Routine TextColorChangerDead() => Next(game.rareAnimals.Owns(Room.FossilCenter) ? Tone.Special : Tone.Bad);

    private Flash Next(Tone tone) => (spare.TryPop(out var flash) ? flash : new Flash(this)).Begin(tone);

    // The colour for half a second, and back to normal at its end, or whenever it is ended before: a sale ends the herd's
    // routines, perhaps in mid-flash.
    private sealed class Flash(TextColorChanger owner) : IEnumerable<Wait>, IEnumerator<Wait>
    {
        private Tone tone;
        private int stage;

        public Wait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public Flash Begin(Tone shown)
        {
            (tone, stage) = (shown, 0);
            return this;
        }

        public IEnumerator<Wait> GetEnumerator() => this;

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => this;

        public bool MoveNext()
        {
            switch (stage)
            {
                case 0:
                    owner.popText.Tone = tone;
                    (Current, stage) = (Wait.Seconds(0.5), 1);
                    return true;
                case 1:
                    Over();
                    return false;
                default:
                    return false;
            }
        }

        public void Dispose()
        {
            if (stage == 1)
                Over();
            if (stage == 2)
                owner.spare.Push(this);
            stage = 3;
        }

        public void Reset() => throw new NotSupportedException();

        private void Over()
        {
            owner.popText.Tone = Tone.Normal;
            stage = 2;
        }
    }
}
