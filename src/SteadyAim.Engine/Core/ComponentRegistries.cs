namespace SteadyAim.Engine;

/// <summary>The registries of enabled components that the host's drawers and the main-camera search walk every frame.</summary>
public sealed class ComponentRegistries
{
    public ComponentRegistry<MeshRenderer> MeshRenderers { get; } = new();
    public ComponentRegistry<Camera> Cameras { get; } = new();
    public ComponentRegistry<Outline> Outlines { get; } = new();
    public ComponentRegistry<ParticleSystem> ParticleSystems { get; } = new();
    public ComponentRegistry<OffScreenIndicator> OffScreenIndicators { get; } = new();
    public ComponentRegistry<OffScreenTarget> OffScreenTargets { get; } = new();

    /// <summary>Called as the component becomes, or stops being, enabled and active, before its OnEnable or OnDisable.</summary>
    internal void EnabledChanged(Component component, bool enabled)
    {
        switch (component)
        {
            case MeshRenderer renderer: MeshRenderers.Set(renderer, enabled); break;
            case Camera camera: Cameras.Set(camera, enabled); break;
            case Outline outline: Outlines.Set(outline, enabled); break;
            case ParticleSystem system: ParticleSystems.Set(system, enabled); break;
            case OffScreenIndicator indicator: OffScreenIndicators.Set(indicator, enabled); break;
            case OffScreenTarget target: OffScreenTargets.Set(target, enabled); break;
        }
    }
}
