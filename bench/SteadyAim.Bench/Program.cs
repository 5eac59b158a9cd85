using SteadyAim.Bench;

// Figures only, never asserted: headless frames per second and bytes per frame; with --window, window frame times.
if (SoakRun.TryRun(args, out int soakExit)) return soakExit;
bool window = args.Contains("--window");
using var session = new BenchSession();
Console.WriteLine(session.LayoutCount > 0
    ? $"layout: {session.Layout} of {session.LayoutCount}, {session.Characters} characters"
    : $"layout: none yet (no level controller); the gameplay scene as it stands, {session.Characters} characters");
HeadlessRun.Run(session);
Console.WriteLine($"player: {session.Player.Shots} shots, {session.Player.Assists} made good, {session.Player.Replays} replays, {session.Player.RoutePicks} routes picked");
return window ? WindowRun.Run(session) : 0;
