/*
 * Launches the game through dotnet and returns its exit code with everything it printed. The
 * public overloads differ in what they let the caller choose, a display or environment variables,
 * and both end in the private one. That one picks the launcher, passes the arguments on and waits
 * at most two minutes.
 */
using System.Diagnostics;

namespace Desktop.Tests.EndToEnd;

/// <summary>Runs the built game executable as a separate process, under a virtual screen when there is no display.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(bool needsDisplay, params string[] args) => Run(needsDisplay, new Dictionary<string, string?>(), args);

    /// <summary>Runs the game without a virtual screen, with environment variables set (or removed, when null).</summary>
    public static Result Run(Dictionary<string, string?> environment, params string[] args) => Run(false, environment, args);

    private static Result Run(bool needsDisplay, Dictionary<string, string?> environment, string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "StackAndServe.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (needsDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            if (!File.Exists("/usr/bin/xvfb-run")) throw new InvalidOperationException("No display and no xvfb-run: install xvfb (Debian: apt-get install xvfb xauth).");
            start.FileName = "/usr/bin/xvfb-run";
            // With -a, xvfb-run picks a free display number, so runs at the same time do not
            // collide.
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x720x24");
            start.ArgumentList.Add("dotnet");
        }
        else start.FileName = "dotnet";
        foreach (var (name, value) in environment) start.Environment[name] = value;
        // Follows dotnet in both cases, whether dotnet is the program itself or an argument of
        // xvfb-run.
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are drained while the game runs; otherwise a full pipe would block the game
        // and the wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Under xvfb-run the game is a child process, so killing only the launcher could leave
            // it and the virtual screen running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
