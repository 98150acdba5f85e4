namespace Tallowmere.Desktop;

/// <summary>A reason why the program cannot run, in one line meant for the player.</summary>
internal sealed class FatalException(string message) : Exception(message);
