/*
 * Brings a level up and moves the player along its route each frame. Awake claims the shared
 * instance, OnEnable equips the player and picks the layout, and Start handles the banner and
 * music. GetLevelReferences fills CheckPoints and totalCheckPoints, which the route methods index
 * through ActiveCheckPoint. Update then walks toward that checkpoint until IsWaitingOnPoint is
 * set, and refills health while the player is not standing.
 */
using System.Numerics;
using SteadyAim.Engine;

public partial class GameManager
{
    /// <summary>
    /// Holds the count of the latest checkpoint read by GetCivilian, while the Civilian list keeps
    /// growing over the route.
    /// </summary>
    private int totalCivilian;
    private Routine? LookCoroutine;

    /// <summary>The turn under way, if any.</summary>
    internal Routine? RunningTurn => LookCoroutine;
    private Quaternion rotaionCal;

    protected override void Awake()
    {
        if (!instance.Exists()) instance = this;
        // Creates the health tweens paused, so HealthDown has them to replay at the first hit.
        KeepHealthTweens();
    }

    protected override void OnEnable()
    {
        GetLevelReferences();
        PlayerPrefs.SetInt("RewardCheck0", 1);
        // ActivatePistol overwrites Scope; ActivateGun restores it from this copy.
        activeScope = Scope;
    }

    protected override void Start()
    {
        EventsManager.UpdateEconomy();
        if (PlayerPrefs.GetInt("Banner", 0) == 0)
        {
            if (AdsManagerQZ.Instance.Exists()) AdsManagerQZ.Instance.ShowBanner();
            else Log.Error("GameManager: no ads manager to ask for the banner.");
            PlayerPrefs.SetInt("Banner", 1);
        }
        if (SoundManager.instance.Exists())
        {
            SoundManager.instance.GamePlayMusicPlay();
            SoundManager.instance.UpdateVolumes();
        }
    }

    protected override void Update()
    {
        if (GameBase.isDisableInput) return;
        float step = Time.DeltaTime;
        if (!IsWaitingOnPoint) WalkTowardActiveCheckPoint(PlayerMoveSpeed * step);
        if (!IsStanding)
        {
            // Refills 0.1 per second up to 1, so health of 0.5 is full again after 5 s.
            HealthAmount = MathF.Min(HealthAmount + 0.1f * step, 1f);
            if (HealthFill != null) HealthFill.FillAmount = HealthAmount;
            if (YellowFill != null) YellowFill.FillAmount = HealthAmount;
        }
    }

    private void WalkTowardActiveCheckPoint(float distance)
    {
        // The unsigned compare rejects a negative index as well as one past the end.
        if (PlayerTrans == null || (uint)ActiveCheckPoint >= (uint)CheckPoints.Length) return;
        var target = CheckPoints[ActiveCheckPoint];
        if (target == null) return;
        var from = PlayerTrans.Position;
        var to = target.Position;
        var offset = to - from;
        float length = offset.Length();
        // Lands exactly on the point when the step would reach or pass it, which also avoids
        // dividing by a zero length. With 10 units left and a step of 2, it moves a fifth of the
        // offset.
        PlayerTrans.Position = length <= distance ? to : from + offset * (distance / length);
    }

    /// <summary>Reads the saved equipment and the chosen layout, places the player and reports the level start.</summary>
    public void GetLevelReferences()
    {
        EquipSavedGun();
        EquipSavedOutfit();
        if (Levels.Length == 0)
        {
            Log.Error("GameManager: no level layouts; the level cannot start.");
            return;
        }
        int levelNumber = PlayerPrefsManager.LevelNumber;
        // The second remainder keeps the index from going negative: with 5 layouts, level 7 gives
        // 2 and level -1 gives 4.
        selectedLevel = ((levelNumber % Levels.Length) + Levels.Length) % Levels.Length;
        activeLevel = Levels[selectedLevel];
        if (activeLevel == null)
        {
            Log.Error($"GameManager: layout {selectedLevel} is missing.");
            return;
        }
        // Checkpoint handlers look up the shared instance as the layout comes up, so Awake must
        // have set it by now.
        activeLevel.SetActive(true);
        levelHandler = activeLevel.GetComponent<LevelHandler>();
        var route = levelHandler?.CheckPoint ?? Array.Empty<Transform>();
        totalCheckPoints = route.Length;
        CheckPoints = new Transform[totalCheckPoints];
        Array.Copy(route, CheckPoints, totalCheckPoints);
        KeepRoomForCivilians();
        PlaceThePlayer();
        for (int i = 0; i < Levels.Length; i++)
            if (i != selectedLevel && Levels[i] != null) Destroy(Levels[i]);
        if (AnalyticsManager.instance.Exists()) AnalyticsManager.instance.LogLevelStart(levelNumber);
    }

    // Every civilian of the route gets listed in the end, so the list has room for all of them from the start.
    private void KeepRoomForCivilians()
    {
        // Counts entries already listed too, since GetCivilian appends to them.
        int civilians = Civilian.Count;
        foreach (var point in CheckPoints)
            if (point != null && point.GameObject.GetComponent<CheckPointsHandler>() is { } handler) civilians += handler.Civilians.Length;
        if (Civilian.Capacity < civilians) Civilian.Capacity = civilians;
    }

    private void EquipSavedGun()
    {
        int gun = PlayerPrefs.GetInt("Gun", 0);
        if ((uint)gun >= (uint)Guns.Length)
        {
            Log.Error($"GameManager: saved gun {gun} has no model; gun 0 is shown.");
            gun = 0;
        }
        // Gun 0 can still be out of range when Guns is empty.
        if (gun >= Guns.Length || Guns[gun] == null) return;
        Guns[gun].SetActive(true);
        activeGun = Guns[gun];
        activeBackGun = gun < BackGuns.Length ? BackGuns[gun] : null;
    }

    private void EquipSavedOutfit()
    {
        int skin = PlayerPrefs.GetInt("Skin", 0);
        if ((uint)skin >= (uint)playerSkin.Length)
        {
            Log.Error($"GameManager: saved outfit {skin} has no material; outfit 0 is worn.");
            skin = 0;
        }
        if (playerSkinMesh != null && skin < playerSkin.Length) playerSkinMesh.Material = playerSkin[skin];
    }

    private void PlaceThePlayer()
    {
        if (PlayerTrans == null || levelHandler == null) return;
        if (levelHandler.StartingPoint != null) PlayerTrans.Position = levelHandler.StartingPoint.Position;
        // Facing depends on where the player stands, so this must follow the move to the starting
        // point.
        if (levelHandler.FirstEnemy != null) PlayerTrans.LookAt(levelHandler.FirstEnemy.Position);
    }
}
