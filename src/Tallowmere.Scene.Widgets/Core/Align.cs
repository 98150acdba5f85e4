namespace Tallowmere.Scene.Widgets;

/// <summary>Where a widget sits in the room it is given, along one axis.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}
