using SteadyAim.Engine;

/// <summary>
/// The sound service's one-shot effects: each plays on an object of its own named as a temporary one-shot is, which
/// hides when its clip ends and is used again, so a sound allocates nothing once the first few are made. A sound
/// stops with the scene it was played in, as a temporary object of that scene would.
/// </summary>
internal sealed class OneShotSources
{
    public const string ObjectName = "One shot audio";

    private readonly Component owner;
    private readonly List<AudioSource> sources = new();
    private readonly List<Scene?> playedIn = new();

    public OneShotSources(Component owner) => this.owner = owner;

    public void Play(AudioClip clip, float volume)
    {
        int free = FreeSource();
        var source = sources[free];
        playedIn[free] = owner.World.Scenes.ActiveScene;
        source.GameObject.SetActive(true);
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }

    /// <summary>Hides the sources whose clip ended and stops the ones whose scene is gone.</summary>
    public void Sweep()
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!source.Exists() || !source.GameObject.ActiveSelf) continue;
            if (source.IsPlaying && playedIn[i] is { IsLoaded: true }) continue;
            source.Stop();
            source.GameObject.SetActive(false);
            playedIn[i] = null;
        }
    }

    private int FreeSource()
    {
        for (int i = 0; i < sources.Count; i++)
        {
            if (!sources[i].Exists())
            {
                sources[i] = Make();
                return i;
            }
            if (!sources[i].GameObject.ActiveSelf) return i;
        }
        sources.Add(Make());
        playedIn.Add(null);
        return sources.Count - 1;
    }

    private AudioSource Make()
    {
        var go = new GameObject(owner.World, ObjectName);
        go.Transform.SetParent(owner.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
