namespace SteadyAim.Sdk;

/// <summary>The consent form on screen; the screen (or a test) answers it once.</summary>
public sealed class ConsentDialog
{
    private readonly AdPresentation presentation;
    private readonly Action<bool> answered;

    internal ConsentDialog(AdPresentation presentation, Action<bool> answered)
    {
        this.presentation = presentation;
        this.answered = answered;
    }

    public bool IsAnswered { get; private set; }

    /// <summary>The user consents to every purpose.</summary>
    public void Accept() => Answer(true);

    /// <summary>The user refuses every purpose.</summary>
    public void Refuse() => Answer(false);

    private void Answer(bool consent)
    {
        if (IsAnswered) return;
        IsAnswered = true;
        presentation.CloseConsentDialog(this, consent, answered);
    }
}
