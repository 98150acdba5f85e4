namespace Tallowmere.Tools.Gallery;

/// <summary>Files that are not made once for each window size. The gallery finds every class that implements this.</summary>
internal interface IPlates
{
    /// <summary>Each file's name, and what writes it to a path.</summary>
    IEnumerable<(string File, Action<string> Write)> Plates { get; }
}
