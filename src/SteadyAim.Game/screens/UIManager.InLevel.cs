using System.Numerics;
using SteadyAim.Engine;

public partial class UIManager
{
    /// <summary>Rifle button: outlines and overlays to the rifle, its camera and muzzle to the player.</summary>
    public void SniperSelected() => SelectWeapon(rifle: true);

    /// <summary>Pistol button: outlines and overlays to the pistol, its camera and muzzle to the player.</summary>
    public void PistolSelected() => SelectWeapon(rifle: false);

    /// <summary>Weapon buttons' click.</summary>
    public void SniperButtonSound() => SoundManager.instance?.WeaponSwitchPlay();

    /// <summary>Shows the rifle and shoot buttons, and the pistol button from layout index 3 on.</summary>
    public void EnableButtons()
    {
        var gm = GameManager.instance;
        if (gm != null && gm.selectedLevel > 2) pistolButton?.SetActive(true);
        sniperButton?.SetActive(true);
        shootButton?.SetActive(true);
    }

    /// <summary>Hides the weapon and shoot buttons.</summary>
    public void DisableButtons()
    {
        pistolButton?.SetActive(false);
        sniperButton?.SetActive(false);
        shootButton?.SetActive(false);
    }

    /// <summary>Clears the in-level interface for the kill camera.</summary>
    public void DisableUIOnSlowMo()
    {
        for (int i = 0; i < disableBulletUI.Length; i++) disableBulletUI[i]?.SetActive(false);
        pistolScope?.GameObject.SetActive(false);
        scope?.GameObject.SetActive(false);
        DisableButtons();
    }

    /// <summary>Gives the four route slots their icons and names by state number.</summary>
    public void AssignStateNamesandIcon(int state1, int state2, int state3, int state4)
    {
        Span<int> states = stackalloc int[] { state1, state2, state3, state4 };
        for (int slot = 0; slot < 4; slot++)
        {
            var icon = At(iconSlot, slot);
            if (icon != null) icon.Sprite = At(stateIcon, states[slot]);
        }
        for (int slot = 0; slot < 4; slot++) At(iconSlot, slot)?.SetNativeSize();
        for (int slot = 0; slot < 4; slot++)
        {
            var label = At(stateNameSlot, slot);
            if (label != null) label.Content = At(stateName, states[slot]) ?? "";
        }
    }

    /// <summary>Opens the route choice with the first <paramref name="a"/> route buttons, the timer bar and the heartbeat.</summary>
    public void EnableStateButtons(int a)
    {
        if (a > stateButton.Length)
        {
            Log.Info($"UIManager: {a} route buttons asked for, {stateButton.Length} exist.");
            a = stateButton.Length;
        }
        for (int i = 0; i < a; i++) stateButton[i]?.SetActive(true);
        timerBar?.SetActive(true);
        SoundManager.instance?.StateSoundPlay();
    }

    /// <summary>Closes the route choice when its time runs out.</summary>
    public void DisableStateButtons()
    {
        for (int i = 0; i < 4; i++) At(stateButton, i)?.SetActive(false);
        SoundManager.instance?.StateSoundStop();
        timerBar?.SetActive(false);
    }

    /// <summary>Closes the route choice around slot <paramref name="a"/>, which grows, slides off to the right and hides.</summary>
    public void AnimateDisableStateButtons(int a)
    {
        for (int i = 0; i < 4; i++)
            if (i != a) At(stateButton, i)?.SetActive(false);
        timerBar?.SetActive(false);
        var chosen = At(stateButton, a);
        if (chosen == null)
        {
            Log.Info($"UIManager: route slot {a} does not exist.");
            return;
        }
        if (chosen.Transform.ChildCount > 0) chosen.Transform.GetChild(0).GameObject.SetActive(true);
        if ((uint)a >= (uint)chosenGrow.Length) Array.Resize(ref chosenGrow, a + 1);
        if (chosenGrow[a] is { IsActive: true } grow) grow.Replay();
        else chosenGrow[a] = GrowAndSlide(chosen).Play();
    }

    // The chosen route grows, then slides off to the right and hides; kept per slot and replayed.
    private Tween?[] chosenGrow = Array.Empty<Tween?>();

    private void KeepRouteTweens()
    {
        chosenGrow = new Tween?[stateButton.Length];
        for (int i = 0; i < stateButton.Length; i++)
            if (stateButton[i] != null) chosenGrow[i] = GrowAndSlide(stateButton[i]);
    }

    private static Tween GrowAndSlide(GameObject chosen)
    {
        var rect = chosen.GetComponent<RectTransform>();
        var slide = rect?.TweenAnchorPos(new Vector2(1300f, 0f), 1f).SetRelative().SetSnapping(false).SetEase(Ease.OutFlash)
            .OnComplete(() => chosen.SetActive(false)).SetAutoKill(false).Pause();
        return chosen.Transform.TweenScale(1.25f, 0.5f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            if (slide is { IsActive: true }) slide.Replay();
            else chosen.SetActive(false);
        }).SetAutoKill(false).Pause();
    }

    /// <summary>A close button's click.</summary>
    public void Cross() => SoundManager.instance?.ButtonClickPlay();

    private const float OutlineSeconds = 0.5f;
    // Made with the scene and replayed at each choice, so choosing a weapon creates no tweens.
    private Tween? pistolOutlineTween, sniperOutlineTween;

    private void KeepOutlineTweens()
    {
        if (pistolOutline != null) pistolOutlineTween = pistolOutline.TweenFillAmount(pistolOutline.FillAmount, OutlineSeconds, null).Pause();
        if (sniperOutline != null) sniperOutlineTween = sniperOutline.TweenFillAmount(sniperOutline.FillAmount, OutlineSeconds, null).Pause();
    }

    private void SelectWeapon(bool rifle)
    {
        if (pistolOutline != null) pistolOutlineTween = pistolOutline.TweenFillAmount(rifle ? 0f : 1f, OutlineSeconds, pistolOutlineTween);
        pistolBlack?.SetActive(rifle);
        sniperBlack?.SetActive(!rifle);
        if (sniperOutline != null) sniperOutlineTween = sniperOutline.TweenFillAmount(rifle ? 1f : 0f, OutlineSeconds, sniperOutlineTween);

        var cam = rifle ? sniperCam : pistolCam;
        var player = PlayerController.instance;
        if (player != null)
        {
            player.GunCam = cam;
            player.BulletPosition = rifle ? sniperBulletPos : pistolBulletPos;
        }
        var gm = GameManager.instance;
        if (gm != null) gm.AimCam = cam?.GameObject;
        player?.PlayerAnim?.SetBool("Pistol", !rifle);
        if (gm == null) return;
        if (rifle) gm.ActivateGun();
        else gm.ActivatePistol();
        gm.weaponType = rifle ? 0 : 1;
    }

    private T? At<T>(T[] items, int index) where T : class
    {
        if ((uint)index < (uint)items.Length) return items[index];
        Log.Info($"UIManager: index {index} is outside a list of {items.Length}.");
        return null;
    }
}
