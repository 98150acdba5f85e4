/*
 * Turns the command line into a data folder and a developer flag. Parse ends in one of three ways:
 * a record to play with, null once help or version has been written, which Run makes exit code 0,
 * or a FatalException, which Run prints and makes exit code 1.
 */
using System.CommandLine;

namespace Tallowmere.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataFolder, bool Development)
{
    public static string Version { get; } = typeof(Options).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// DoNotVerify gives the path even where the folder doesn't exist yet; the default would give
    /// an empty string, and so a path relative to the working directory.
    /// </summary>
    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tallowmere");

    /// <returns>Null when the line only asked for the help or the version, which has then been written.</returns>
    public static Options? Parse(string[] args, TextWriter output)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder that holds the saved park, the settings and the log",
            HelpName = "DIR",
            DefaultValueFactory = _ => UsualDataFolder,
        };
        var development = new Option<bool>("--dev") { Description = "Show the developer panel", Arity = ArgumentArity.Zero };
        var command = new RootCommand("An idle game about running a dinosaur zoo.") { dataFolder, development };

        var line = command.Parse(args);
        // Only the first error is told.
        if (line.Errors is [var error, ..])
            throw new FatalException($"{error.Message} Try --help.");

        // The root command has no action of its own, so an ordinary line leaves this null.
        if (line.Action is not null)
        {
            line.Invoke(new InvocationConfiguration { Output = output });
            return null;
        }

        // Refuses an empty value, and a mistyped option taken for the folder, as in "--data-dir
        // --dve"; a folder really named so can be given as "./--dve".
        return line.GetValue(dataFolder) is { Length: > 0 } folder && !folder.StartsWith("--", StringComparison.Ordinal)
            ? new Options(folder, line.GetValue(development))
            : throw new FatalException("--data-dir needs the name of a folder. Try --help.");
    }
}
