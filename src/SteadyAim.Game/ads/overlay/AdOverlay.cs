using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Sdk;

/// <summary>
/// Keeps the ad overlay in step with what the SDK stand-ins put on screen: the full-screen ad, the consent
/// dialog, banners and toasts. It runs late in the frame, after the SDKs' tick, and only switches objects and
/// texts when what it shows changes.
/// </summary>
public sealed partial class AdOverlay : Component
{
    /// <summary>The full-screen shade that takes the pointer while an ad or the consent dialog is up.</summary>
    public GameObject Blocker = null!;

    public GameObject ConsentDialog = null!;
    public GameObject Toast = null!;
    public Text ToastText = null!;

    private AdPresentation presentation = null!;
    private ToastService toasts = null!;
    private Toast? shownToast;

    protected override void Awake()
    {
        var sdk = World.Sdk();
        presentation = sdk.Presentation;
        toasts = sdk.Toasts;
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Brings every part of the overlay up to date with the model.</summary>
    public void Refresh()
    {
        SetActive(Blocker, presentation.BlocksInput);
        SetActive(ConsentDialog, presentation.ConsentDialog != null);
        RefreshFullScreenAd();
        RefreshBanners();
        RefreshToast();
    }

    /// <summary>The consent dialog's "Consent" button.</summary>
    public void Consent() => presentation.ConsentDialog?.Accept();

    /// <summary>The consent dialog's "Do not consent" button.</summary>
    public void DoNotConsent() => presentation.ConsentDialog?.Refuse();

    private void RefreshToast()
    {
        var toast = toasts.Current;
        SetActive(Toast, toast != null);
        if (toast != null && toast != shownToast)
        {
            ToastText.Content = toast.Text;
            var pill = Toast.GetComponent<RectTransform>()!;
            pill.SizeDelta = new Vector2(ToastWidth(toast.Text.Length, ToastText.FontSize), pill.SizeDelta.Y);
        }
        shownToast = toast;
    }

    /// <summary>A pill wide enough for a one-line message of this many characters; long ones wrap.</summary>
    public static float ToastWidth(int characters, float fontSize) => Math.Clamp(characters * fontSize * 0.56f + 120f, 400f, 1600f);

    private static void SetActive(GameObject target, bool active)
    {
        if (target.ActiveSelf != active) target.SetActive(active);
    }
}
