/*
 * Picks a command by matching the arguments against the cases from top to bottom, and returns the
 * command's result as the exit code. A case needs both the right number of arguments and a true
 * guard. Anything else, such as a misspelt command or a soak seed that is not a number, falls
 * through to the usage text. Numbers are mostly read in the invariant culture, so that scripts
 * work the same on any machine.
 */
using System.Globalization;
using Tallowmere.Tools.Bench;
using Tallowmere.Tools.Gallery;
using Tallowmere.Tools.RealWindow;
using Tallowmere.Tools.Soak;

switch (args)
{
    // The filter may be left out, and then reaches the command as an empty string; two or more
    // words after the folder do not match.
    case ["gallery", var folder, .. var filter] when filter.Length <= 1:
        return GalleryCommand.Run(folder, filter.FirstOrDefault(""));
    case ["bench", .. var rest] when BenchCommand.TryParse(rest, out var hours, out var size):
        return BenchCommand.Run(hours, size.Width, size.Height, size.Scale);
    case ["synth"]:
        return SynthCommand.Run(pacedSeconds: 20);
    // Only a whole number above zero matches, so "synth 0" prints the usage.
    case ["synth", var text] when int.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && seconds > 0:
        return SynthCommand.Run(seconds);
    case ["check-load", var folder]:
        return CheckLoad.Run(folder);
    // The last word may only be battery-saver or absent, so its mere presence turns the saver on.
    case ["park", var folder, var stage, .. var saver] when saver is [] or ["battery-saver"]:
        return ParkCommand.Run(folder, stage, batterySaver: saver.Length == 1);
    case ["aim", var folder, var width, var height, var scale, .. var controls] when controls.Length > 0:
        return Aim.Run(folder, int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture),
            float.Parse(scale, CultureInfo.InvariantCulture), controls);
    // The four numbers are left, top, width and height in pixels, the order in which Aim.Run
    // prints its column.
    case ["compare-shots", var before, var after, .. var area] when area.Length == 4:
        return Aim.Compare(before, after, [.. area.Select(number => int.Parse(number, CultureInfo.InvariantCulture))]);
    case ["first-purchase"]:
        return FirstPurchase.PrintClicks();
    case ["check-purchase", var folder]:
        return FirstPurchase.CheckSave(folder);
    case ["check-recording", var file]:
        return CheckRecording.Run(file);
    case ["soak", var count, var first] when int.TryParse(count, out var actions) && int.TryParse(first, out var seed):
        return SoakCommand.Run(actions, seed);
    default:
        Console.Error.WriteLine("""
            Usage: Tallowmere.Tools COMMAND
              gallery DIR [FILTER]                     every screen and picture as PNG, every sound as WAV
              bench [HOURS] [--size WxHxSCALE]         frame, step, save and memory figures
              synth [SECONDS]                          the music's synthesis, whole and then paced for SECONDS (20)
              soak ACTIONS SEED                        random players, one seed after another
              first-purchase | check-purchase DIR      the two ends of .ci/smoke
              check-load DIR                           for tools/kill-test
              park DIR new|half|full [battery-saver]   for tools/window-figures, as are
              aim DIR WIDTH HEIGHT SCALE CONTROL...    where to click in the real window on that park
              compare-shots BEFORE AFTER X Y W H       whether a click opened a panel there
              check-recording FILE                     for tools/sound-recording
            """);
        // Differs from the 0 and 1 that commands such as check-load return, so a script can tell a
        // wrong call from a failed check.
        return 2;
}
