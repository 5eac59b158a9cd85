/*
 * Tallies a soak run as it goes, each level adding to exactly one of won, lost, stuck or threw,
 * and prints the totals followed by a line for each failure.
 */
namespace SteadyAim.Bench;

/// <summary>What a soak found: levels that ended, and where each of the others stopped.</summary>
public sealed class SoakReport
{
    public int Levels { get; internal set; }
    public int Won { get; internal set; }
    public int Lost { get; internal set; }
    public List<string> Stuck { get; } = new();
    public List<string> Threw { get; } = new();

    public int Ended => Won + Lost;
    /// <summary>
    /// Lost levels do not count against it, and a run of no levels passes.
    /// </summary>
    public bool Clean => Stuck.Count == 0 && Threw.Count == 0;

    public void Print(TextWriter output)
    {
        output.WriteLine($"soak: {Levels} levels, {Ended} ended ({Won} won, {Lost} lost), {Stuck.Count} stuck, {Threw.Count} threw");
        foreach (var line in Stuck) output.WriteLine("  stuck: " + line);
        foreach (var line in Threw) output.WriteLine("  threw: " + line);
    }
}
