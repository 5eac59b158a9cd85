namespace SteadyAim.Sdk;

/// <summary>How the local consent SDK behaves; tests switch failures on here.</summary>
public sealed class ConsentSettings
{
    /// <summary>The user counts as in the European Economic Area, where the form is required once.</summary>
    public bool UserInEeaRegion { get; set; } = true;

    /// <summary>Real seconds an update or a form load takes.</summary>
    public float DelaySeconds { get; set; } = 0.2f;

    /// <summary>The update never calls back, like an SDK that hangs.</summary>
    public bool Unresponsive { get; set; }

    /// <summary>When set, updates fail with this message.</summary>
    public string? UpdateError { get; set; }

    /// <summary>When set, form loads fail with this message.</summary>
    public string? FormLoadError { get; set; }

    /// <summary>When set, form shows fail with this message.</summary>
    public string? FormShowError { get; set; }

    /// <summary>The hashed identifier of this device, for debug settings.</summary>
    public string DeviceHashedId { get; set; } = "SIMULATOR";
}
