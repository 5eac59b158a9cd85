using System.Diagnostics;
using System.Net.NetworkInformation;

namespace SteadyAim.Engine;

/// <summary>The desktop: network state from the OS, web pages through the desktop's opener.</summary>
public class DesktopPlatform : IPlatform, IThreadPoolWorkItem
{
    private readonly EngineLog log;
    private readonly string opener;

    /// <param name="opener">The program handed each web address; by default the desktop's own.</param>
    public DesktopPlatform(EngineLog log, string? opener = null)
    {
        this.log = log;
        this.opener = opener ?? (OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open");
    }

    public virtual RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <summary>How long an answer from the OS is reused: the game asks every frame, and listing the interfaces is slow and allocates.</summary>
    public static readonly TimeSpan ReachabilityRefreshInterval = TimeSpan.FromSeconds(1);

    private readonly object reachabilityLock = new();
    private NetworkReachability cachedReachability;
    private TimeSpan reachabilityCheckedAt;
    private bool hasReachability;
    private bool refreshing;
    private TimeSpan refreshAskedAt;

    /// <summary>
    /// The last answer of <see cref="QueryReachability"/>; safe from any thread. The first ask waits for the OS; once the
    /// answer is a refresh interval old, the next ask starts one fresh query on a pool thread and the new answer shows
    /// when it lands, so the frame never waits for (or allocates in) the OS query.
    /// </summary>
    public virtual NetworkReachability InternetReachability
    {
        get
        {
            lock (reachabilityLock)
            {
                var now = MonotonicNow;
                if (!hasReachability)
                {
                    cachedReachability = QueryReachability();
                    reachabilityCheckedAt = now;
                    hasReachability = true;
                }
                else if (!refreshing && now - reachabilityCheckedAt >= ReachabilityRefreshInterval)
                {
                    refreshing = true;
                    refreshAskedAt = now;
                    ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
                }
                return cachedReachability;
            }
        }
    }

    // The pool thread's refresh; a failure keeps the old answer rather than taking the process down.
    void IThreadPoolWorkItem.Execute()
    {
        var answer = NetworkReachability.NotReachable;
        bool answered = false;
        try
        {
            answer = QueryReachability();
            answered = true;
        }
        catch (Exception e)
        {
            log.Error($"Network state check failed: {e.Message}");
        }
        lock (reachabilityLock)
        {
            if (answered) cachedReachability = answer;
            reachabilityCheckedAt = refreshAskedAt;
            refreshing = false;
        }
    }

    /// <summary>A clock that only goes forward, for the refresh interval.</summary>
    protected virtual TimeSpan MonotonicNow => TimeSpan.FromMilliseconds(Environment.TickCount64);

    /// <summary>Asks the OS: the first interface that is up, other than loopback and tunnels, decides.</summary>
    protected virtual NetworkReachability QueryReachability()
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

    public int VibrationCount { get; private set; }

    public virtual void Vibrate() => VibrationCount++;

    /// <summary>Only http and https addresses are opened, each as a single argument to the opener; no shell is involved.</summary>
    public virtual bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Error($"Not a web address, not opened: {url}");
            return false;
        }
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(info);
            log.Info($"Opened {uri.AbsoluteUri}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open {uri.AbsoluteUri} with {opener}: {e.Message}");
            return false;
        }
    }
}
