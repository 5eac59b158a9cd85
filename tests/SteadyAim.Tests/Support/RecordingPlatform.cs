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

    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Vibrate() => Vibrations++;
}
