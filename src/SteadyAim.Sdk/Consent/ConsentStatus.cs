namespace SteadyAim.Sdk;

/// <summary>The consent status of the consent-management SDK.</summary>
public enum ConsentStatus
{
    /// <summary>Undetermined: no status yet.</summary>
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
