/*
 * Lets the game log in by device id.
 */
namespace Tallowmere.Platform;

/// <summary>The account backend.</summary>
public interface IBackendClient
{
    /// <summary>
    /// Returns nothing; the outcome arrives through the callbacks.
    /// </summary>
    void LoginWithDeviceId(string deviceId, bool createAccount, Action onSuccess, Action<string> onFailure);
}
