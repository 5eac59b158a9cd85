/*
 * Lets a test choose the platform kind and network state, while opening a link reports success and
 * vibration does nothing.
 */
using SteadyAim.Engine;

namespace SteadyAim.Tests.Game.Ads;

/// <summary>A platform whose connection and kind the test sets.</summary>
internal sealed class FakePlatform : IPlatform
{
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.LinuxPlayer;
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    /// <summary>
    /// Write-only shortcut: true means reachable over the local network, false not reachable.
    /// </summary>
    public bool Online { set => InternetReachability = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable; }
    public bool OpenUrl(string url) => true;
    public void Vibrate() { }
}
