namespace Tallowmere.Tools.Gallery;

/// <summary>Files of the gallery that are not taken once for each window size. It finds every class that implements this.</summary>
internal interface IPlates
{
    /// <summary>Each file's name, and what writes it to a path.</summary>
    IEnumerable<(string File, Action<string> Write)> Plates { get; }
}
