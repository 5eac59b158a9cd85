namespace SteadyAim.Sdk;

/// <summary>The parameters of one consent-information update.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>The user is under the age of consent: no form is shown and no personal data is used.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }

    public ConsentDebugSettings? ConsentDebugSettings { get; init; }
}
