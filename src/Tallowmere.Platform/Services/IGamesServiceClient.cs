namespace Tallowmere.Platform;

/// <summary>The platform's player accounts.</summary>
public interface IGamesServiceClient
{
    /// <summary>Null while nobody is signed in.</summary>
    string? UserName { get; }

    void Activate(bool debugLogging);

    /// <summary>Asks the player to sign in and reports whether they did.</summary>
    void Authenticate(Action<bool> onResult);

    void SignOut();

    void ShowAchievements();
}
