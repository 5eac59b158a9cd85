namespace SteadyAim.Engine;

/// <summary>How the device reaches the internet.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}

/// <summary>What the game asks of the operating system.</summary>
public interface IPlatform
{
    RuntimePlatform Platform { get; }
    NetworkReachability InternetReachability { get; }

    /// <summary>Opens a web page in the user's browser; false when it could not be handed to one.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the device to vibrate once.</summary>
    void Vibrate();
}
