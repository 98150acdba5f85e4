namespace Tallowmere.Platform;

/// <summary>Takes named events. Nothing in the game depends on what becomes of them.</summary>
public interface IAnalytics
{
    void Send(string name, IReadOnlyDictionary<string, object> parameters);
}
