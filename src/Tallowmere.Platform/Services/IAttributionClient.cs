namespace Tallowmere.Platform;

/// <summary>The service that tells where an installation came from.</summary>
public interface IAttributionClient
{
    void Initialize(string developerKey, string storeId);

    void Start();
}
