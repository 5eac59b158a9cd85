/*
 * Starts the desktop host and returns its exit code.
 */
using SteadyAim.Desktop;

return DesktopHost.Run(args);
