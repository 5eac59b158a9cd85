using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// The world's voices: the playing clips of sources and their one-shots, in a fixed pool.
/// Sound runs on real time (a time scale of 0 does not pause it). With a device attached, the device's
/// pulls through <see cref="Mix"/> move the voices on; without one, each frame moves them by the real frame time,
/// so tests and silent machines see the same playing and ending.
/// </summary>
public sealed partial class AudioSystem
{
    /// <summary>Voices that can sound at once; when all are busy, the oldest non-looping voice makes room.</summary>
    public const int VoiceCapacity = 64;

    private readonly World world;
    private readonly Voice[] voices = new Voice[VoiceCapacity];
    private readonly List<AudioSource> temporarySources = new(VoiceCapacity);
    private readonly List<AudioListener> listeners = new(4);
    private readonly PeakLimiter limiter = new();
    private double unmixedFrames;
    private long startCounter;
    private bool reportedFullPool;
    private float masterVolume = 1f;

    internal AudioSystem(World world)
    {
        this.world = world;
        for (int i = 0; i < voices.Length; i++) voices[i] = new Voice();
    }

    /// <summary>Set by the host while a sound device pulls the mix; then only <see cref="Mix"/> moves voices on.</summary>
    public bool DeviceAttached { get; set; }

    /// <summary>Holds every voice where it is, as a phone does while something outside the game has the sound; sounds started meanwhile wait too.</summary>
    public bool Paused { get; set; }

    /// <summary>Overall gain of the mix, 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = AudioValues.Clamp(value, 0f, 1f, masterVolume, "Master volume", null, world.Log);
    }

    /// <summary>Voices sounding now, one-shots included.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            int count = 0;
            foreach (var v in voices) if (v.IsActive) count++;
            return count;
        }
    }

    /// <summary>Whether a voice is sounding this clip now, as a source's clip or a one-shot.</summary>
    public bool IsPlayingClip(AudioClip clip)
    {
        foreach (var v in voices) if (v.Clip == clip) return true;
        return false;
    }

    /// <summary>The listener that spatial sources are heard from: the one enabled last.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Plays a clip once from a temporary object at <paramref name="position"/>; the object removes itself when the clip ends.</summary>
    public AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null)
        {
            world.Log.Error("PlayClipAtPoint was given no clip; nothing plays.");
            return null;
        }
        var go = new GameObject(world, "One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        temporarySources.Add(source);
        return source;
    }

    internal void Update()
    {
        if (!DeviceAttached)
        {
            unmixedFrames += world.Time.UnscaledDeltaTime * (double)AudioClip.SampleRate;
            int frames = (int)unmixedFrames;
            unmixedFrames -= frames;
            if (frames > 0) Advance(frames, AudioClip.SampleRate);
        }
        RemoveFinishedTemporaries();
    }

    private void RemoveFinishedTemporaries()
    {
        for (int i = temporarySources.Count - 1; i >= 0; i--)
        {
            var source = temporarySources[i];
            if (source.Exists() && !source.IsDestroyPending && !source.GameObject.IsDestroyPending)
            {
                if (source.IsPlaying) continue;
                EngineObject.Destroy(source.GameObject);
            }
            temporarySources.RemoveAt(i);
        }
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Takes a voice for a clip; null when the pool is full of looping voices.</summary>
    internal Voice? StartVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, double startSample)
    {
        var voice = FreeVoice() ?? StealOldestVoice();
        if (voice == null)
        {
            if (!reportedFullPool) world.Log.Error($"All {VoiceCapacity} voices are looping; '{clip.Name}' does not play.");
            reportedFullPool = true;
            return null;
        }
        voice.Clip = clip;
        voice.Source = source;
        voice.Position = startSample;
        voice.VolumeScale = volumeScale;
        voice.IsOneShot = oneShot;
        voice.LastGain = TargetGain(voice);
        voice.StartOrder = ++startCounter;
        return voice;
    }

    /// <summary>Silences the source's one-shots; its own clip's voice is ended through <see cref="EndVoice"/>.</summary>
    internal void StopOneShots(AudioSource source)
    {
        foreach (var v in voices)
            if (v.IsActive && v.IsOneShot && v.Source == source) v.Clear();
    }

    internal void EndVoice(Voice voice)
    {
        var source = voice.Source;
        bool oneShot = voice.IsOneShot;
        voice.Clear();
        if (source != null && !oneShot) source.VoiceEnded(voice);
    }

    private Voice? FreeVoice()
    {
        foreach (var v in voices) if (!v.IsActive) return v;
        return null;
    }

    private Voice? StealOldestVoice()
    {
        Voice? oldest = null;
        foreach (var v in voices)
            if (!v.Loops && (oldest == null || v.StartOrder < oldest.StartOrder)) oldest = v;
        if (oldest != null) EndVoice(oldest);
        return oldest;
    }
}
