/*
 * Edits the text of an InputField in place, keeping no copy, so the label shows whatever the field
 * holds at that moment. A click gives this widget the stage's focus, which switches the skin,
 * shows the caret and hides the prompt. Type and Press then change the value, and Press also gives
 * the focus up.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>A line that the player types into after clicking it.</summary>
public sealed class TextField : Line
{
    private const int MostLetters = 32;
    private static readonly Skin Focused = Theme.Field with { Outline = Theme.Teal };
    private static readonly Skin Caret = new(Theme.Ink, 0);

    private readonly InputField field;
    private readonly string prompt;
    private Action[] submitHandlers = [];

    public TextField(InputField field, string prompt)
        : base(vertical: false)
    {
        (this.field, this.prompt) = (field, prompt);
        (Name, Spacing, Padding, Least) = (prompt, 1, new Edges(12, 6, 12, 6), new SKSize(140, 42));
        SkinSource = () => HasFocus ? Focused : Theme.Field;
        Show(field);
        AddClickHandlers([() => Stage.Focus = this]);
        Add(Kit.Label(() => Caption).OneLine().Toned(() => field.Value.Length == 0 ? Tone.Muted : Tone.Normal));
        Add(Stack().Size(2, 20).Background(Caret).VisibleWhen(() => HasFocus));
    }

    public override string Caption => this.field.Value.Length > 0 || HasFocus ? this.field.Value : prompt;

    private bool HasFocus => Stage.Focus == this;

    /// <summary>Runs when the player presses Enter.</summary>
    public TextField OnSubmit(params Action[] handlers)
    {
        // Replaces the handlers of an earlier call rather than adding to them.
        submitHandlers = handlers;
        return this;
    }

    public void Type(string text)
    {
        // Characters made of surrogate pairs are dropped whole, so Backspace, which removes one
        // char, can't split one typed here.
        foreach (var letter in text.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter)))
        {
            // A value already at 32 or longer is left as it is; further letters are ignored.
            if (field.Value.Length < MostLetters)
                field.Value += letter;
        }
    }

    public void Press(Key key)
    {
        if (key == Key.Backspace)
        {
            field.Value = field.Value[..Math.Max(0, field.Value.Length - 1)];
            return;
        }

        // Any key but Backspace ends the typing, and only Enter submits. Focus goes first, so a
        // handler that sets it elsewhere isn't overruled.
        Stage.Focus = null;
        foreach (var handler in key == Key.Enter ? submitHandlers : [])
            Stage.Invoke(handler);
    }
}
