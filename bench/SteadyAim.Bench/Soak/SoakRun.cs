namespace SteadyAim.Bench;

/// <summary>The soak from the command line: <c>--soak N [--seed S]</c>.</summary>
public static class SoakRun
{
    public const int DefaultSeed = 1;

    /// <summary>Runs the soak when asked for; the exit code is 1 when a level got stuck or threw.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--soak");
        if (at < 0) return false;
        if (at + 1 >= args.Length || !int.TryParse(args[at + 1], out int levels) || levels < 1)
        {
            Console.Error.WriteLine("soak: give the number of levels, e.g. --soak 500");
            exitCode = 2;
            return true;
        }
        int seed = DefaultSeed;
        int seedAt = Array.IndexOf(args, "--seed");
        if (seedAt >= 0 && (seedAt + 1 >= args.Length || !int.TryParse(args[seedAt + 1], out seed)))
        {
            Console.Error.WriteLine("soak: --seed takes a whole number");
            exitCode = 2;
            return true;
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var report = new Soak(seed).Run(levels);
        report.Print(Console.Out);
        Console.WriteLine($"soak: seed {seed}, {clock.Elapsed.TotalSeconds:F0} s");
        exitCode = report.Clean ? 0 : 1;
        return true;
    }
}
