/*
 * Puts a damaged save in a folder, makes that folder refuse changes and runs the headless game on
 * it. The run must succeed, explain itself in the error output and leave the folder as it was.
 * Dispose lifts the restriction again, since the folder could not be deleted otherwise.
 */
using System.Diagnostics;

namespace Desktop.Tests.EndToEnd;

/// <summary>The executable with a save it may neither read, move nor write over: it starts, says why, and plays on.</summary>
public sealed class UntouchableSaveTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sas-e2e-").FullName;

    public void Dispose()
    {
        // Must come before the delete, and runs here so that a failed assertion still leads to
        // clean-up.
        Unfreeze(_dir);
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_damaged_save_in_a_folder_that_refuses_changes_is_reported_and_left_as_it_is()
    {
        var prefs = Path.Combine(_dir, "prefs.json");
        // The JSON breaks off after the colon, so it cannot be parsed.
        File.WriteAllText(prefs, "{\"values\":{\"coins\":");
        // The script lives outside the data folder, so it can be deleted while that folder is
        // still frozen and does not show up in the file list checked below.
        var script = Path.Combine(Path.GetTempPath(), $"sas-untouchable-{Guid.NewGuid():N}.script");
        File.WriteAllLines(script, ["wait 0.5", "set-pref coins int 5", "quit"]);
        Freeze(_dir);
        try
        {
            var run = GameProcess.Run(false, "--headless", "--run", script, "--data-dir", _dir, "--scene", "Demo");

            Assert.True(run.ExitCode == 0, run.Errors);
            Assert.Contains("cannot be set aside", run.Errors);
            Assert.Contains("playing on without saving", run.Errors);
            // The script set coins to 5, so unchanged text proves that nothing was saved over the
            // damaged file.
            Assert.Equal("{\"values\":{\"coins\":", File.ReadAllText(prefs));
            Assert.Equal([prefs], Directory.GetFiles(_dir));
        }
        finally
        {
            File.Delete(script);
        }
    }

    // Root ignores permissions, so the folder is made immutable instead when the tests run as root.
    private static void Freeze(string folder) =>
        Run(Environment.UserName == "root" ? "chattr" : "chmod", Environment.UserName == "root" ? "+i" : "555", folder);

    private static void Unfreeze(string folder) =>
        Run(Environment.UserName == "root" ? "chattr" : "chmod", Environment.UserName == "root" ? "-i" : "755", folder);

    private static void Run(string tool, string change, string folder)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, [change, folder]) { RedirectStandardError = true })!;
        process.WaitForExit();
        // A tool that failed unnoticed would leave the folder writable, and the test would no
        // longer check a refused change.
        Assert.True(process.ExitCode == 0, $"{tool} {change} {folder}: {process.StandardError.ReadToEnd()}");
    }
}
