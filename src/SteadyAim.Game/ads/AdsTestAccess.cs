using System.Runtime.CompilerServices;

// The tests start a fresh game session per world and reset the ads layer's process-wide state between them.
[assembly: InternalsVisibleTo("SteadyAim.Tests")]
