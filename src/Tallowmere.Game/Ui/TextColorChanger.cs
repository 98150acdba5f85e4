namespace Tallowmere;

/// <summary>Flashes a herd's count for a birth or a death.</summary>
public sealed class TextColorChanger(Game game, Text popText)
{
    public Routine TextColorChangerBorn() => Flash(Tone.Good);

    public Routine TextColorChangerDead() => Flash(game.rareAnimals.Owns(Room.FossilCenter) ? Tone.Special : Tone.Bad);

    private Routine Flash(Tone tone)
    {
        popText.Tone = tone;
        try
        {
            yield return Wait.Seconds(0.5);
        }
        finally
        {
            // A sale ends the herd's routines, perhaps in mid-flash.
            popText.Tone = Tone.Normal;
        }
    }
}
