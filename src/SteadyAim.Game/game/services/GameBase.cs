/// <summary>Holds the input gate that the level step and the drag aim obey.</summary>
public abstract class GameBase
{
    /// <summary>True blocks walking, health regeneration and drag aiming; kept across scene loads.</summary>
    public static bool isDisableInput;
}

/// <summary>Clips of the sound service; <see cref="bgSimple"/> has none.</summary>
public enum TypeofSound
{
    click = 0,
    win = 1,
    itemApply = 2,
    stepCompleted = 3,
    pimplePop = 4,
    faceWash = 5,
    handRub = 6,
    scrub = 7,
    camClick = 8,
    scoreCalculating = 9,
    pop = 10,
    bgSimple = 11,
}

public enum PanelShowBehaviour
{
    HIDE_PREVIOUS = 0,
    KEEP_PREVIOUS = 1,
}

public enum PanelShowOrHide
{
    Show = 0,
    Hide = 1,
}

/// <summary>What a coin counter text shows.</summary>
public enum economyType
{
    Coins = 0,
    gems = 1,
    levelNumber = 2,
    levelHeadingTop = 3,
}

public enum buttonType
{
    sound = 0,
    music = 1,
    vibrate = 2,
}
