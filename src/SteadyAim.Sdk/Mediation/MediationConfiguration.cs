namespace SteadyAim.Sdk;

/// <summary>What the mediation SDK passes with its initialised event.</summary>
public sealed record MediationConfiguration(bool IsSuccessfullyInitialized, bool HasUserConsent);
