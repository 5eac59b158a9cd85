namespace SteadyAim.Sdk;

/// <summary>A loaded consent form; showing it puts a <see cref="ConsentDialog"/> on screen.</summary>
public sealed class ConsentForm
{
    private readonly ConsentSdk sdk;
    private bool shown;

    internal ConsentForm(ConsentSdk sdk) => this.sdk = sdk;

    /// <summary>Shows the form; <paramref name="onDismissed"/> runs on the main thread when it is answered, with an error or null.</summary>
    public void Show(Action<ConsentFormError?> onDismissed)
    {
        if (shown)
        {
            sdk.Post(() => onDismissed(new ConsentFormError(4, "The form has already been shown.")));
            return;
        }
        shown = true;
        sdk.ShowForm(onDismissed);
    }
}
