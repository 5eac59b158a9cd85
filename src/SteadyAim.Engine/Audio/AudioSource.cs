using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Plays its own clip (<see cref="Play"/>, optionally looping) and any number of overlapping one-shots.
/// <see cref="IsPlaying"/> and <see cref="Time"/> describe the source's own clip only: while nothing but one-shots
/// sound, IsPlaying is false. A source that is disabled, deactivated or destroyed stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private Voice? voice;
    private double startSample;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 500f;

    /// <summary>The source's own clip. Setting another one, or none, stops the clip that was playing; one-shots go on.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopOwnClip();
            clip = value;
        }
    }

    /// <summary>Gain from 0 to 1 of the own clip and the one-shots; changes apply at once to what is playing.</summary>
    public float Volume
    {
        get => volume;
        set => volume = AudioValues.Clamp(value, 0f, 1f, volume, "Volume", this);
    }

    /// <summary>Playback rate, 0.05 to 4; 1 plays as recorded, 2 an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = AudioValues.Clamp(value, 0.05f, 4f, pitch, "Pitch", this);
    }

    /// <summary>Whether the own clip starts again at its end; read live, so it can change while playing.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 is heard the same everywhere (the default); 1 falls off with the distance to the listener.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = AudioValues.Clamp(value, 0f, 1f, spatialBlend, "Spatial blend", this);
    }

    /// <summary>Distance within which a spatial source is heard at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = AudioValues.Clamp(value, 0.01f, maxDistance, minDistance, "Minimum distance", this);
    }

    /// <summary>Distance beyond which a spatial source gets no quieter.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = AudioValues.Clamp(value, minDistance, float.MaxValue, maxDistance, "Maximum distance", this);
    }

    /// <summary>True while the own clip plays (not while paused, and not for one-shots alone).</summary>
    public bool IsPlaying => voice != null && !IsPaused;

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/> while the own clip is held.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Position in the own clip in seconds; set before <see cref="Play"/> to start further in. (The world clock is <c>World.Time</c>.)</summary>
    public new float Time
    {
        get => (float)((voice?.Position ?? startSample) / AudioClip.SampleRate);
        set
        {
            float length = clip?.Length ?? 0f;
            double sample = AudioValues.Clamp(value, 0f, length, 0f, "Time", this) * (double)AudioClip.SampleRate;
            if (voice != null) voice.Position = Math.Min(sample, Math.Max(0, voice.Clip!.SampleCount - 1));
            else startSample = sample;
        }
    }

    /// <summary>Plays a clip once at a world position through a temporary source that removes itself at the end.</summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f) =>
        World.Current.Audio.PlayClipAtPoint(clip, position, volume);

    /// <summary>Starts the own clip from the beginning (or from a <see cref="Time"/> set while stopped).</summary>
    public void Play()
    {
        if (!CanPlay(clip, "Play")) return;
        IsPaused = false;
        double start = startSample;
        startSample = 0;
        if (voice != null)
        {
            voice.Position = start;
            return;
        }
        voice = World.Audio.StartVoice(this, clip!, 1f, oneShot: false, start);
    }

    /// <summary>Plays a clip once over whatever the source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay(oneShot, "PlayOneShot")) return;
        float scale = AudioValues.Clamp(volumeScale, 0f, 1f, 1f, "One-shot volume", this);
        World.Audio.StartVoice(this, oneShot!, scale, oneShot: true, 0);
    }

    /// <summary>Stops the own clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopOwnClip();
        World.Audio.StopOneShots(this);
    }

    /// <summary>Holds the own clip where it is; one-shots go on.</summary>
    public void Pause()
    {
        if (voice != null) IsPaused = true;
    }

    /// <summary>Resumes a paused own clip with a short fade-in.</summary>
    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        if (voice != null) voice.LastGain = 0f;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    internal void VoiceEnded(Voice ended)
    {
        if (voice != ended) return;
        voice = null;
        IsPaused = false;
    }

    private void StopOwnClip()
    {
        startSample = 0;
        IsPaused = false;
        if (voice != null) World.Audio.EndVoice(voice);
    }

    private bool CanPlay(AudioClip? wanted, string call)
    {
        if (wanted == null)
        {
            World.Log.Error($"{call} on {this} has no clip; nothing plays.");
            return false;
        }
        if (!IsActiveAndEnabled || IsDestroyPending)
        {
            World.Log.Info($"{call} of '{wanted.Name}' on the disabled or inactive {this} is ignored.");
            return false;
        }
        return wanted.SampleCount > 0;
    }
}
