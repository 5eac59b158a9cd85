using System.Numerics;
using SteadyAim.Engine;

/// <summary>
/// Animates the UI element it sits on, as its settings say: a move of the anchored position, a uniform scale
/// (once, repeated or an endless pulse), a start colour for its graphics, and fades of a canvas group.
/// The move, scale and colour start at each enabling and once more at the first start; the fades are called by the scene.
/// </summary>
public partial class EasyUIAnimate : Component, IPreparedWhileHidden
{
    // Move this element.
    public bool Move;
    public float MoveStartX;
    public float MoveStartY;
    public float MoveEndX;
    public float MoveEndY;
    public float MoveTime = 0.5f;
    /// <summary>Seconds of game time before the move tween, whatever its own time base.</summary>
    public float MoveDelay;
    public bool MoveIgnoreTimescale = true;
    public bool MoveStartOnEnable = true;
    public bool MoveRepeating;
    public bool MoveDisableObjectOnComplete;
    public GameObject? MoveDisableObject;
    public Ease MoveEasy = Ease.Linear;

    // Scale this element.
    public bool Scale;
    /// <summary>An endless pulse from the start scale to the end scale and back instead of one tween.</summary>
    public bool PopingEffect;
    public float StartScale;
    public float EndScale = 1f;
    /// <summary>Seconds of the scale tween; a pulse takes half of it up and half down.</summary>
    public float ScaleTime = 0.5f;
    /// <summary>Seconds of game time before each scale or pulse cycle.</summary>
    public float ScaleDelay;
    public bool ScaleIgnoreTimescale = true;
    /// <summary>The scale and the colour also start at each enabling.</summary>
    public bool ScaleStartInEnable = true;
    public bool ScaleRepeating;
    public bool ScaleDisableObjectOnComplete;
    public GameObject? ScaleDisableObject;
    public Ease ScaleEase = Ease.Linear;

    // Colour this element: the start colour is set at once; the other colour settings are kept for the scenes but not read.
    public bool DoColorTween;
    public Color StartColor = new(1f, 1f, 1f, 0f);
    public bool ColorIgnoreTimescale = true;
    public float DoColorTime = 1f;
    public float DoColorDelay = 1f;
    public bool ColorDisableObjectOnComplete;
    public bool ColorRepeating;
    public GameObject? ColorDisableObject;
    public Ease ColorEase = Ease.Linear;

    // Canvas group: only the group and the fade time are read.
    public CanvasGroup? canvasGroup;
    public bool FadeInCanvasOnEnable = true;
    public float CanvasGroupFadeTime = 0.5f;
    public float CanvasGroupDelay;

    private bool isImage;
    private bool isText;
    private bool isRawImage;
    private RectTransform? _thisRect;
    private Image? _image;
    private Text? _text;
    private RawImage? _rawImage;
    // A copy of a panel template makes its own runs, since the template's move the template; the copier leaves
    // routine bodies out.
    private Run? enabledMove;
    private Run? enabledScale;
    private Run? startedMove;
    private Run? startedScale;

    protected override void OnEnable()
    {
        _thisRect = GetComponent<RectTransform>();
        _image = GetComponent<Image>();
        if (_image != null) isImage = true;
        _text = GetComponent<Text>();
        if (_text != null) isText = true;
        _rawImage = GetComponent<RawImage>();
        if (_rawImage != null) isRawImage = true;
        Initialize();
    }

    // Runs after the first enabling, so a group switched on with its start-on-enable switch starts twice.
    protected override void Start()
    {
        if (Move) Keep(ref startedMove, true).Start();
        if (Scale) Keep(ref startedScale, false).Start();
        if (DoColorTween) GiveStartColor();
    }

    private void Initialize()
    {
        if (MoveStartOnEnable && Move) Keep(ref enabledMove, true).Start();
        if (!ScaleStartInEnable) return;
        if (Scale) Keep(ref enabledScale, false).Start();
        if (DoColorTween) GiveStartColor();
    }

    private Run Keep(ref Run? run, bool move) => run ??= new Run(this, move);

    // The runs the first showing starts, made with the scene.
    void IPreparedWhileHidden.PrepareWhileHidden()
    {
        _thisRect = GetComponent<RectTransform>();
        if (Move)
        {
            Keep(ref startedMove, true).Prepare();
            if (MoveStartOnEnable) Keep(ref enabledMove, true).Prepare();
        }
        if (Scale)
        {
            Keep(ref startedScale, false).Prepare();
            if (ScaleStartInEnable) Keep(ref enabledScale, false).Prepare();
        }
    }

    private void GiveStartColor()
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (isImage && _image != null) _image.Color = StartColor;
        if (isText && _text != null) _text.Color = StartColor;
        if (isRawImage && _rawImage != null) _rawImage.Color = StartColor;
    }

    private static Vector3 Uniform(float scale) => new(scale, scale, scale);
}
