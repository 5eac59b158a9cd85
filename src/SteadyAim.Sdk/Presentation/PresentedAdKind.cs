namespace SteadyAim.Sdk;

/// <summary>The kinds of full-screen ad.</summary>
public enum PresentedAdKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}
