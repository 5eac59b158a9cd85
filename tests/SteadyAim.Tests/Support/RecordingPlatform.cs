using SteadyAim.Engine;

namespace SteadyAim.Tests.Support;

/// <summary>A platform whose network state tests set and whose opened pages and vibrations they read.</summary>
public sealed class RecordingPlatform : IPlatform
{
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.LinuxPlayer;
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public bool Online { set => InternetReachability = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable; }
    public List<string> OpenedUrls { get; } = new();
    public int Vibrations { get; private set; }

    /// <summary>What <see cref="OpenUrl"/> answers, as a machine with or without a browser would.</summary>
    public bool CanOpenUrls { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return CanOpenUrls;
    }
    public void Vibrate() => Vibrations++;
}
