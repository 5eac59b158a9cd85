using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Templates;

/// <summary>Components and settings values the template tests copy.</summary>
internal sealed class Holder : Component
{
    public int Number;
    public string Label = "";
    public float[] Values = { 1f, 2f };
    public int AutoProperty { get; set; }
    public Material? Material;
    public GameObject? Child;
    public Transform? ChildTransform;
    public Holder? Self;
    public Marker? ChildMarker;
    public GameObject? Outside;
    public List<GameObject> Listed = new();
    public Marker[] Markers = Array.Empty<Marker>();
    public Dictionary<string, Component> ByName = new();
    public SelfCopyingSettings? Settings;
    public ComponentRemappedSettings? Event;
    public Action? Callback;
    public Tween? Playback;
    public System.Collections.IEnumerator? Body;
    [NotCopiedWithTemplate] public int Scratch;
}

/// <summary>Counts its callbacks (each object its own) and notes what it saw when it woke.</summary>
internal sealed class Marker : Component
{
    [NotCopiedWithTemplate] public int Awakes;
    [NotCopiedWithTemplate] public int Enables;
    [NotCopiedWithTemplate] public int Starts;
    [NotCopiedWithTemplate] public int Updates;
    [NotCopiedWithTemplate] public int UpdatesBeforeStart;
    [NotCopiedWithTemplate] public bool SawRemappedHolderOnAwake;

    protected override void Awake()
    {
        Awakes++;
        var holder = GetComponentInParent<Holder>();
        SawRemappedHolderOnAwake = holder != null && holder.ChildMarker == this;
    }

    protected override void OnEnable() => Enables++;
    protected override void Start() => Starts++;

    protected override void Update()
    {
        if (Starts == 0) UpdatesBeforeStart++;
        Updates++;
    }
}

/// <summary>A settings value that copies itself through the engine's interface.</summary>
internal sealed class SelfCopyingSettings : ICopiedWithTemplate
{
    public Component? Target;
    public int Value;

    public object CopyForTemplate(Func<EngineObject, EngineObject> remap) =>
        new SelfCopyingSettings { Target = Target == null ? null : (Component)remap(Target), Value = Value };
}

/// <summary>A settings value with only a component-remapping copy method, as UI events have.</summary>
internal sealed class ComponentRemappedSettings
{
    public List<Component> Targets = new();

    public ComponentRemappedSettings CopyWithTargets(Func<Component, Component> remap)
    {
        var copy = new ComponentRemappedSettings();
        foreach (var target in Targets) copy.Targets.Add(remap(target));
        return copy;
    }
}

/// <summary>Spawns a copy of a template during its own frame step.</summary>
internal sealed class SpawnOnUpdate : Component
{
    public GameObject? Template;
    public GameObject? Spawned;

    protected override void Update()
    {
        if (Spawned == null && Template != null) Spawned = Instantiate(Template);
    }
}

/// <summary>A settings value whose copy comes back as the wrong type.</summary>
internal sealed class MiscopyingSettings : ICopiedWithTemplate
{
    public object CopyForTemplate(Func<EngineObject, EngineObject> remap) => "not settings";
}

internal sealed class MiscopyingHolder : Component
{
    public MiscopyingSettings? Settings;
}
