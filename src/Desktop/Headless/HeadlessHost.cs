using Desktop.Cli;
using Desktop.Hosting;
using Engine.Scripting;
using Game.Boot;

namespace Desktop.Headless;

/// <summary>Runs the game without a window: a script, as fast as the CPU allows, in fixed 1/60 s frames.</summary>
public static class HeadlessHost
{
    public static int Run(HostOptions options)
    {
        if (options.Script is null) throw new CommandLineError("--headless needs --run SCRIPT.");
        if (!File.Exists(options.Script)) throw new CommandLineError($"No script at '{options.Script}'.");
        var runtime = GameSession.Start(options, console: false);
        var runner = new ScriptRunner(runtime, Console.Out);
        GameBoot.InstallScriptCommands(runner);
        runtime.Tick(ScriptRunner.Step);
        var code = runner.Run(File.ReadLines(options.Script), Console.Error);
        runtime.Quit();
        return code;
    }
}
