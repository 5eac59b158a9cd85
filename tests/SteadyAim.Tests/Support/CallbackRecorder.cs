using SteadyAim.Engine;

namespace SteadyAim.Tests.Support;

/// <summary>Notes every callback it gets, after its label, so tests can check which came and in what order.</summary>
public sealed class CallbackRecorder : Component
{
    public List<string> Calls = new();
    public string Label = "";

    private void Note(string what) => Calls.Add(Label + what);
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("Fixed");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("Late");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
