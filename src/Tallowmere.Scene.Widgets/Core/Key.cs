namespace Tallowmere.Scene.Widgets;

/// <summary>The keys that mean something besides the letters they type.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
}
