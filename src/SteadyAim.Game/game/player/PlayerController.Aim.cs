/*
 * Turns presses on the control area into aiming and shots. PointerDown locks the aim; while
 * IsCameraChanged is also set, SniperControl steers the view each frame and leaves in dir and
 * IsLastEnemy what ShootBullet needs. PointerUp fires with those values and then drops the aim,
 * while PointerUpWithoutShoot only drops it. SniperControl also calls ShootBullet itself when a
 * pistol has dwelt long enough on a target. The pointer handlers and ShootBullet do nothing while
 * the kill camera is active.
 */
using System.Numerics;
using SteadyAim.Engine;

public partial class PlayerController
{
    /// <summary>The finger goes down on the control area: stand up and raise the aim.</summary>
    public void PointerDown()
    {
        if (KillCameraActive) return;
        var gm = gameManager;
        var ui = uiManager;
        IsFingerRemoved = false;
        ui?.shootButton?.SetActive(false);
        if (!IsCameraChanged)
        {
            PlayerAnim?.SetBool("Run", true);
            if (gm != null) gm.PlayerMoveSpeed = 3f;
        }
        if (gm != null && gm.IsWaitingOnPoint)
        {
            gm.StopRotating();
            if (PlayerPrefs.GetInt("Tap", 0) == 0)
            {
                ui?.TapToShoot?.SetActive(false);
                ui?.Release?.SetActive(true);
                PlayerPrefs.SetInt("Tap", 1);
            }
            ui?.DisableButtons();
        }
        if (ui?.crouch != null && ui.crouch.ActiveInHierarchy && PlayerPrefsManager.LevelNumber == 1)
        {
            ui.crouch.SetActive(false);
            PlayerPrefs.SetInt("CrouchTutorial", 1);
        }
        if (gm != null) gm.IsStanding = true;
        PlayerAnim?.SetBool("Aim", true);
        IsAimLocked = true;
        ui?.IndicatorPanel?.SetActive(false);
    }

    /// <summary>The finger lifts: crouch, fire if the scope was up, and start the wave's alert delay.</summary>
    public void PointerUp()
    {
        if (KillCameraActive) return;
        var gm = gameManager;
        var ui = uiManager;
        IsFingerRemoved = true;
        bool atPoint = gm != null && gm.IsWaitingOnPoint;
        if (atPoint)
        {
            ui?.EnableButtons();
            Controller?.SetActive(false);
            ui?.shootButton?.SetActive(true);
        }
        ui?.TapToShoot?.SetActive(false);
        ui?.Release?.SetActive(false);
        if (gm != null)
        {
            gm.IsStanding = false;
            gm.PlayerMoveSpeed = 5f;
        }
        PlayerAnim?.SetBool("Run", false);
        IsAimLocked = false;
        PlayerAnim?.SetBool("Aim", false);
        gm?.AimCam?.SetActive(false);
        timeOnEnemy = 0f;
        // The shot has to come before the flag is cleared, as the flag tells whether the scope was
        // up. It may also switch the kill camera on, which is why KillCameraActive is asked again
        // below, after the check at the top.
        if (IsCameraChanged) ShootBullet();
        IsCameraChanged = false;
        ResetCrosshair();
        gm?.Scope?.SetActive(false);
        if (atPoint) StartAlert();
        // The last shot's kill camera keeps the HUD clear.
        if ((gm == null || !gm.IsFail) && !KillCameraActive) ui?.IndicatorPanel?.SetActive(true);
    }

    /// <summary>Drops the aim without a shot when a wave is cleared; raises it again 0.5 s later if the finger stays down.</summary>
    public void PointerUpWithoutShoot()
    {
        if (KillCameraActive) return;
        var gm = gameManager;
        var ui = uiManager;
        bool atPoint = gm != null && gm.IsWaitingOnPoint;
        if (atPoint)
        {
            ui?.EnableButtons();
            Controller?.SetActive(false);
        }
        ui?.TapToShoot?.SetActive(false);
        ui?.Release?.SetActive(false);
        PlayerAnim?.SetBool("Run", false);
        if (gm != null) gm.PlayerMoveSpeed = 5f;
        IsAimLocked = false;
        PlayerAnim?.SetBool("Aim", false);
        // IsFingerRemoved is left untouched here, so AimOn can tell a held finger from a lifted
        // one: a PointerUp within the half second sets it, and the delayed call then does nothing.
        Invoke(nameof(AimOn), 0.5f);
        gm?.AimCam?.SetActive(false);
        timeOnEnemy = 0f;
        IsCameraChanged = false;
        ResetCrosshair();
        gm?.Scope?.SetActive(false);
        gm?.pistolScope?.SetActive(false);
        if (atPoint) StartAlert();
        if ((gm == null || !gm.IsFail) && !KillCameraActive) ui?.IndicatorPanel?.SetActive(true);
    }

    /// <summary>Raises the aim again while the finger is still down.</summary>
    public void AimOn()
    {
        if (IsFingerRemoved) return;
        PlayerAnim?.SetBool("Aim", true);
        IsAimLocked = true;
    }

    /// <summary>Fires the next pooled bullet from the muzzle along the aim; the last shot of the level starts the kill camera.</summary>
    public void ShootBullet()
    {
        var gm = gameManager;
        if (gm == null || gm.IsFail || !gm.IsWaitingOnPoint || KillCameraActive) return;
        if (BulletsList.Count == 0 || BulletRb.Count != BulletsList.Count || BulletPosition == null)
        {
            Log.Error("PlayerController: the bullet pool or the muzzle is not set; no shot.");
            return;
        }
        var sound = SoundManager.instance;
        sound?.SniperSoundPlay();
        pistolVfx?.Play();
        rotatingCameraScript?.ResetTargets();

        int index = Math.Clamp(BulletNumber, 0, BulletsList.Count - 1);
        var bullet = BulletsList[index];
        var body = BulletRb[index];
        // Placed before it is activated, so the bullet does not come alive where its last flight
        // ended.
        bullet.Transform.SetPositionAndRotation(BulletPosition.Position, BulletPosition.Rotation);
        bullet.SetActive(true);

        // In SniperControl dir reaches to the hit point, so its length is the distance;
        // normalizing keeps the impulse the same for near and far targets. A vector shorter than
        // 0.000001 has no usable direction, and the muzzle's forward stands in.
        var aim = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : BulletPosition.Forward;
        // Judged from the latest aim ray, before the bullet has hit anything.
        bool lastShot = IsLastCP && IsLastEnemy;
        if (lastShot && gm.activeEnemy == null)
        {
            Log.Info("PlayerController: last shot with no active enemy; fired as an ordinary shot.");
            lastShot = false;
        }
        if (lastShot)
        {
            // Scales the impulse to the distance so that the slow flight takes about the same time
            // from anywhere: at 30 units the impulse is 10, which carries a body of mass 1 there
            // in 3 seconds if nothing slows it.
            float distance = Vector3.Distance(gm.activeEnemy!.Position, body.Transform.Position);
            BulletCam?.SetActive(true);
            body.AddForce(aim * (distance / 3f), ForceMode.Impulse);
            bullet.GetComponent<Bullet>()?.LastBulletEssentials();
            sound?.BullletSlowMoPlay();
            uiManager?.DisableUIOnSlowMo();
        }
        else
        {
            body.AddForce(aim * BulletSpeed, ForceMode.Impulse);
        }
        if (Vcam != null)
        {
            Vcam.Follow = bullet.Transform;
            Vcam.LookAt = bullet.Transform;
        }
        // Steps round the pool, so with 5 bullets index 4 is followed by 0. Switching the next one
        // off now runs Bullet.OnDisable, which zeroes its velocity, clears IsCollided and enables
        // its collider, ready for the coming shot.
        BulletNumber = (index + 1) % BulletsList.Count;
        BulletsList[BulletNumber].SetActive(false);
    }
}
