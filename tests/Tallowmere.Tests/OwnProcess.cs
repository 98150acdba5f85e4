namespace Tallowmere.Tests;

/// <summary>Runs the part of a test that needs a process of its own.</summary>
internal static class OwnProcess
{
    public static int Main(string[] args) => args switch
    {
        [Persistence.RehearsalTests.Child, var rehearsed, var park] =>
            Persistence.RehearsalTests.CountFirstSave(bool.Parse(rehearsed), park),
        _ => 2,
    };
}
