/*
 * Runs a seeded soak for a set number of minutes and turns its outcome into an exit code. SoakRun
 * does the playing; a SoakFault, a timeout or a startup failure ends it, and the report gives the
 * last actions and the command to repeat the run.
 */
namespace Zestra.Workbench;

/// <summary>Lets an impatient player loose on the game, and stops at the first thing that must never happen.</summary>
internal static class SoakCommand
{
    /// <summary>
    /// Returns 0 for a run without a fault and 1 for a failed one; exceptions of other kinds pass
    /// through to the caller.
    /// </summary>
    public static int Run(Arguments arguments)
    {
        var (seed, minutes) = (arguments.Number("--seed", 1), arguments.Number("--minutes", 5));
        using var soak = new SoakRun(seed);
        try
        {
            soak.Play(TimeSpan.FromMinutes(minutes));
            Console.WriteLine($"seed {seed}: {minutes} minutes without a fault; {soak.Summary}");
            return 0;
        }
        catch (Exception fault) when (fault is SoakFault or TimeoutException or StartupException)
        {
            Console.Error.WriteLine($"seed {seed} FAILED after {soak.Played:hh\\:mm\\:ss}: {fault.Message}");
            Console.Error.WriteLine($"last actions: {string.Join(", ", soak.LastActions)}");
            Console.Error.WriteLine($"to see it again: soak --seed {seed} --minutes {minutes} --picture FILE");
            if (arguments.Text("--picture") is { } file)
            {
                // The game is still alive here, since the soak is disposed only when the method
                // returns.
                soak.Game.SavePicture(file);
            }

            return 1;
        }
    }
}

/// <summary>The game did something that it must never do.</summary>
internal sealed class SoakFault(string message) : Exception(message)
{
    /// <summary>
    /// Takes only the first fault, so a lazy sequence runs no further checks once one has failed;
    /// an empty one does nothing.
    /// </summary>
    public static void ThrowFirst(IEnumerable<string> faults)
    {
        if (faults.FirstOrDefault() is { } fault)
        {
            throw new SoakFault(fault);
        }
    }
}
