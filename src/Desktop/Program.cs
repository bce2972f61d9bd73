namespace Desktop;

public static class Program
{
    /// <summary>Exit codes: 0 normal quit or screenshot saved, 1 the game could not start or run, 2 bad options.</summary>
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("Run with --help for the options.");
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        return GameLauncher.Run(options);
    }
}
