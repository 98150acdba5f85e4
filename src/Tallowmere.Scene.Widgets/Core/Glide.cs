namespace Tallowmere.Scene.Widgets;

/// <summary>A value that travels between 0 and 1 in a given time.</summary>
public sealed class Glide(double seconds)
{
    public float Value { get; set; }

    /// <summary>The value, slowing as it nears 1.</summary>
    public float Eased => 1 - MathF.Pow(1 - Value, 3);

    /// <summary>Moves it on by the stage's frame, towards 1 or 0, and tells whether it moved.</summary>
    public bool Follow(bool on, Stage stage)
    {
        if (Value == (on ? 1 : 0))
            return false;

        stage.KeepBusy();
        Value = Math.Clamp(Value + (float)((on ? 1 : -1) * stage.EaseStep / seconds), 0, 1);
        return stage.EaseStep > 0;
    }
}
