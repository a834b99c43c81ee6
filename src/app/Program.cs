/*
 * Turns the command line into printed information, a list of scene names or a played session, and
 * answers with the exit code.
 */
using Dravo.Content;
using Dravo.Desktop;

namespace Dravo.App;

internal static class Program
{
    private const int Clean = 0;
    private const int ErrorWasLogged = 1;
    private const int CouldNotStart = 2;

    private static int Main(string[] arguments)
    {
        try
        {
            return Run(new CommandLine(arguments));
        }
        catch (Exception refusal) when (refusal is StartupException or DisplayUnavailableException)
        {
            // Other exceptions are not caught here, so they end the process as unhandled.
            Console.Error.WriteLine(refusal.Message);
            return CouldNotStart;
        }
    }

    private static int Run(CommandLine commandLine)
    {
        if (commandLine.AsksForInformation)
        {
            commandLine.PrintInformation();
            return Clean;
        }

        if (commandLine.AsksForScenes)
        {
            Console.WriteLine(string.Join(Environment.NewLine, EntryScene.All.Select(scene => scene.Name)));
            return Clean;
        }

        RunOptions options = commandLine.ReadOptions();
        // Listens before Play begins, so errors logged while the session prepares also make the
        // exit code 1.
        using var log = new ConsoleLog();
        Session.Play(options);
        return log.SawError ? ErrorWasLogged : Clean;
    }
}
