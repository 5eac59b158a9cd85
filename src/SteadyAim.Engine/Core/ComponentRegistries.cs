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

    /// <summary>Called as the component becomes enabled and active, before its OnEnable.</summary>
    internal void Enabled(Component component)
    {
        switch (component)
        {
            case MeshRenderer renderer: MeshRenderers.Add(renderer); break;
            case Camera camera: Cameras.Add(camera); break;
            case Outline outline: Outlines.Add(outline); break;
            case ParticleSystem system: ParticleSystems.Add(system); break;
            case OffScreenIndicator indicator: OffScreenIndicators.Add(indicator); break;
            case OffScreenTarget target: OffScreenTargets.Add(target); break;
        }
    }

    /// <summary>Called as the component stops being enabled and active, before its OnDisable.</summary>
    internal void Disabled(Component component)
    {
        switch (component)
        {
            case MeshRenderer renderer: MeshRenderers.Remove(renderer); break;
            case Camera camera: Cameras.Remove(camera); break;
            case Outline outline: Outlines.Remove(outline); break;
            case ParticleSystem system: ParticleSystems.Remove(system); break;
            case OffScreenIndicator indicator: OffScreenIndicators.Remove(indicator); break;
            case OffScreenTarget target: OffScreenTargets.Remove(target); break;
        }
    }
}
