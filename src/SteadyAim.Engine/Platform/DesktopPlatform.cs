using System.Diagnostics;
using System.Net.NetworkInformation;

namespace SteadyAim.Engine;

/// <summary>The desktop: network state from the OS, web pages through the desktop's opener.</summary>
public class DesktopPlatform : IPlatform
{
    private readonly EngineLog log;

    public DesktopPlatform(EngineLog log) => this.log = log;

    public virtual RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public virtual NetworkReachability InternetReachability
    {
        get
        {
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus != OperationalStatus.Up) continue;
                    if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                    return nic.NetworkInterfaceType is NetworkInterfaceType.Wman or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2
                        ? NetworkReachability.ReachableViaCarrierDataNetwork
                        : NetworkReachability.ReachableViaLocalAreaNetwork;
                }
            }
            catch (NetworkInformationException e)
            {
                log.Info($"Network state unavailable: {e.Message}");
            }
            return NetworkReachability.NotReachable;
        }
    }

    public int VibrationCount { get; private set; }

    public virtual void Vibrate() => VibrationCount++;

    /// <summary>Only http and https addresses are opened, each as a single argument to the opener; no shell is involved.</summary>
    public virtual void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Error($"Not a web address, not opened: {url}");
            return;
        }
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(info);
            log.Info($"Opened {uri.AbsoluteUri}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
