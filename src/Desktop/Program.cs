/*
 * Parses the command line, then hands control to the headless or the window host and returns its
 * exit code. A command line error gives 2 and a window error 1, with the message on standard
 * error.
 */
using Desktop.Cli;
using Desktop.Headless;
using Desktop.Window;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineError e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Warning is { } warning) Console.Error.WriteLine(warning);
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        try
        {
            // The hosts can raise CommandLineError too, such as for a missing script, hence the
            // second catch.
            return options.Headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
        }
        catch (CommandLineError e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        catch (WindowError e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
