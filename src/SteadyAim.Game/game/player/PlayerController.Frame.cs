using System.Collections;
using System.Numerics;
using SteadyAim.Engine;

public partial class PlayerController
{
    private const float HeadZoom = 25f;
    private const float WideZoom = 35f;
    private const float ZoomEase = 0.03f;
    private const float PistolDwell = 0.55f;

    private float sensitivity = 90f;
    private RaycastHit hit;

    // Which crosshair pose the running tweens head for; a pair starts only when it changes.
    private enum CrosshairPose { None, OnTarget, OffTarget }
    private CrosshairPose crosshairPose;
    // One kept pair per pose, replayed at each change, so aiming creates no tweens.
    private Tween? onTargetTurn, onTargetScale, offTargetTurn, offTargetScale;

    private bool KillCameraActive => BulletCam != null && BulletCam.ActiveInHierarchy;

    protected override void Awake()
    {
        if (!instance.Exists()) instance = this;
        KeepAlerts();
        KeepCrosshairTweens();
    }

    // The level controller wakes after the player, so the scene references are completed once everything is awake.
    protected override void Start()
    {
        // A reference left over from an earlier level's scene counts as empty.
        if (!gameManager.Exists()) gameManager = GameManager.instance;
        if (!uiManager.Exists()) uiManager = UIManager.instance;
    }

    protected override void Update()
    {
        if (GameBase.isDisableInput) return;
        if (IsCameraChanged && IsAimLocked) SniperControl();
        else crosshairPose = CrosshairPose.None;
    }

    /// <summary>One aim frame while the scope is up: drag, aim ray, crosshair, zoom and the pistol's dwell shot.</summary>
    public void SniperControl()
    {
        float dt = Time.DeltaTime;
        rotationOnX = Math.Clamp(rotationOnX - Input.GetAxis("Mouse Y") * dt * sensitivity, -35f, 30f);
        rotationOnY = Input.GetAxis("Mouse X") * dt * sensitivity * senstivityMultiplier;

        if (PlayerTrans != null)
        {
            var e = PlayerTrans.EulerAngles;
            PlayerTrans.EulerAngles = new Vector3(rotationOnX, e.Y, e.Z);
            PlayerTrans.Rotate(new Vector3(0f, rotationOnY, 0f));
            e = PlayerTrans.EulerAngles;
            PlayerTrans.EulerAngles = new Vector3(e.X, e.Y, 0f);
        }
        if (GunCam == null) return;

        bool onTarget = false;
        bool onHead = false;
        if (World.Physics.Raycast(GunCam.Position, GunCam.Forward, out hit, float.PositiveInfinity, myLayerMask))
        {
            dir = hit.Point - GunCam.Position;
            string tag = hit.Tag;
            bool killable = tag == "Head" || tag == "Body" || tag == "Heli";
            int left = gameManager?.EnemiesToClearWave ?? 0;
            IsLastEnemy = left < 2 && killable;
            onTarget = killable || tag == "Interactable";
            onHead = tag == "Head";
        }
        else
        {
            dir = GunCam.Forward;
            IsLastEnemy = false;
        }

        if (onTarget)
        {
            if (crossHair != null) crossHair.Color = greenColor;
            PoseCrosshair(CrosshairPose.OnTarget);
            timeOnEnemy += timeWait * dt;
            if (timeOnEnemy >= PistolDwell && gameManager != null && gameManager.weaponType == 1)
            {
                ShootBullet();
                timeOnEnemy = 0f;
            }
            EaseZoom(onHead ? HeadZoom : WideZoom);
        }
        else
        {
            EaseZoom(WideZoom);
            PoseCrosshair(CrosshairPose.OffTarget);
            if (crossHair != null) crossHair.Color = whiteColor;
            timeOnEnemy = 0f;
        }
    }

    private void EaseZoom(float target)
    {
        if (gunVirCam != null) gunVirCam.FieldOfView += (target - gunVirCam.FieldOfView) * ZoomEase;
        if (gunVirCam2 != null) gunVirCam2.FieldOfView += (target - gunVirCam2.FieldOfView) * ZoomEase;
    }

    // The on-target green would otherwise stay on the crosshair until the scope next leaves a target.
    private void ResetCrosshair()
    {
        PoseCrosshair(CrosshairPose.OffTarget);
        if (crossHair != null) crossHair.Color = whiteColor;
    }

    // On a target the crosshair stands upright at three quarters size; off it, it turns to a diagonal cross.
    private void PoseCrosshair(CrosshairPose pose)
    {
        if (pose == crosshairPose || crossHairTrans == null) return;
        crosshairPose = pose;
        bool on = pose == CrosshairPose.OnTarget;
        // The other pose's pair stops where it stands.
        (on ? offTargetTurn : onTargetTurn)?.Pause();
        (on ? offTargetScale : onTargetScale)?.Pause();
        if (on)
        {
            onTargetTurn = Turn(onTargetTurn, crossHairTrans, 0f);
            onTargetScale = Scale(onTargetScale, crossHairTrans, 0.75f);
        }
        else
        {
            offTargetTurn = Turn(offTargetTurn, crossHairTrans, 135f);
            offTargetScale = Scale(offTargetScale, crossHairTrans, 1f);
        }
    }

    // Made with the scene and paused, so the first pose changes of a level create no tweens either.
    private void KeepCrosshairTweens()
    {
        if (crossHairTrans == null) return;
        onTargetTurn = Turn(onTargetTurn, crossHairTrans, 0f).Pause();
        onTargetScale = Scale(onTargetScale, crossHairTrans, 0.75f).Pause();
        offTargetTurn = Turn(offTargetTurn, crossHairTrans, 135f).Pause();
        offTargetScale = Scale(offTargetScale, crossHairTrans, 1f).Pause();
    }

    private static Tween Turn(Tween? kept, Transform crosshair, float degrees) =>
        kept is { IsActive: true } ? kept.Replay() : crosshair.TweenLocalRotate(new Vector3(0f, 0f, degrees), 0.25f).SetAutoKill(false);

    private static Tween Scale(Tween? kept, Transform crosshair, float scale) =>
        kept is { IsActive: true } ? kept.Replay() : crosshair.TweenScale(scale, 0.25f).SetAutoKill(false);
}
