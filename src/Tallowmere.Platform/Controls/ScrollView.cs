namespace Tallowmere.Platform;

/// <summary>A scrolling list. The game asks for a row; the screen knows how far down that is.</summary>
public sealed class ScrollView : SceneObject
{
    private int? requestedRow;

    public void ScrollTo(int row) => requestedRow = row;

    /// <summary>The row last asked for, handed out once so that the player can scroll on from there.</summary>
    public int? TakeRequest()
    {
        var row = requestedRow;
        requestedRow = null;
        return row;
    }
}
