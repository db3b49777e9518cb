using Castlespin.Desktop.Host;

namespace Castlespin.Desktop;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        // operator commands on the database file: no window, no game, no data-directory lock
        if (DatabaseCommand.IsAsked(args)) return await DatabaseCommand.RunAsync(args, Console.Out, Console.Error);
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return 1;
        }
        // checked before any call into the window system, which would abort the process instead
        if (DisplayCheck.MissingReason() is { } reason)
        {
            Console.Error.WriteLine("Castlespin needs a display: " + reason + ".");
            return 2;
        }
        return Launch.Run(options);
    }
}
