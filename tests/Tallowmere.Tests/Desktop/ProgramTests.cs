/*
 * Checks the command line and the refusals at start-up by calling Program.Run inside the test's
 * own process. String writers take the place of the terminal, and a list collects what a message
 * box would say. The refusals go through RunTelling: a wrong command line must be answered on the
 * error stream alone, an unusable data folder in the box as well.
 */
using Tallowmere.Desktop;
using Tallowmere.Desktop.Files;

namespace Tallowmere.Tests.Desktop;

public sealed class ProgramTests
{
    [Fact]
    public void Options_choose_the_folder_and_the_developer_panel()
    {
        var usual = Options.Parse([], TextWriter.Null)!;

        // The usual folder depends on the machine, so only its being an absolute path is checked,
        // and the next comparison starts from it to show that --dev changes nothing else.
        Assert.True(Path.IsPathRooted(usual.DataFolder));
        Assert.False(usual.Development);
        Assert.Equal(usual with { Development = true }, Options.Parse(["--dev"], TextWriter.Null));
        Assert.Equal(new Options("my park", false), Options.Parse(["--data-dir", "my park"], TextWriter.Null));
    }

    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("--version", ".")]
    public void Help_and_version_answer_without_playing(string option, string answer)
    {
        var (code, output, errors) = Run(option);

        Assert.Equal((0, ""), (code, errors));
        Assert.Contains(answer, output);
    }

    /// <summary>
    /// The first string is what the error must name, the rest are the command line. The last three
    /// cases give --data-dir no value, an empty one, and another option where the folder belongs.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("park", "--dev", "park")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir", "--data-dir", "")]
    [InlineData("--data-dir", "--data-dir", "--dev")]
    public void A_bad_option_is_refused(string culprit, params string[] args) => AssertRefused(culprit, args);

    private static void AssertRefused(string reason, params string[] args)
    {
        var (code, output, errors, told) = RunTelling(args);

        // A command line typed wrong is answered on the terminal alone.
        Assert.Equal((1, "", 0), (code, output, told.Count));
        // Dropping empty entries removes the piece after the final newline, so Single holds the
        // message to one line.
        Assert.Contains(reason, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_file_is_refused_as_the_data_folder()
    {
        using var disk = new TemporaryFolder();
        File.WriteAllText(disk["notes"], "");

        AssertCannotPlay("cannot be the data folder", "--data-dir", disk["notes"]);
    }

    [Fact]
    public void A_second_copy_is_refused_in_a_message_box_too_and_touches_nothing()
    {
        using var disk = new TemporaryFolder();
        using var first = DataFolder.Open(disk.Location);
        // Fixes names and write times before the second copy runs. The first stays open until the
        // test ends, and is released before the folder is deleted.
        var before = disk.Files.Select(file => (file.Name, file.LastWriteTimeUtc)).ToArray();

        var told = AssertCannotPlay("another copy", "--data-dir", disk.Location);

        Assert.Equal(before, disk.Files.Select(file => (file.Name, file.LastWriteTimeUtc)));
        Assert.Equal($"Another copy of the game is already using {disk.Location}.", told);
    }

    /// <returns>What the message box said.</returns>
    private static string AssertCannotPlay(string reason, params string[] args)
    {
        var (code, output, errors, told) = RunTelling(args);

        Assert.Equal((1, ""), (code, output));
        Assert.Contains(reason, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        return Assert.Single(told);
    }

    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var (code, output, errors, _) = RunTelling(args);
        return (code, output, errors);
    }

    private static (int Code, string Output, string Errors, List<string> Told) RunTelling(params string[] args)
    {
        using StringWriter output = new(), errors = new();
        var told = new List<string>();
        // The elements are evaluated left to right, so Run has finished before the writers are
        // read.
        return (Program.Run(args, output, errors, told.Add), output.ToString(), errors.ToString(), told);
    }
}
