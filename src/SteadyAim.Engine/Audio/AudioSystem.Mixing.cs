namespace SteadyAim.Engine;

public sealed partial class AudioSystem
{
    /// <summary>Frames over which a gain change is ramped, so volume steps do not click (about 1.5 ms).</summary>
    public const int GainRampFrames = 64;

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, ...) with the next frames of every voice and moves
    /// the voices on by that many frames, whether or not a device is attached. Call it on the world's thread.
    /// </summary>
    public void Mix(Span<float> interleavedStereo, int sampleRate)
    {
        interleavedStereo.Clear();
        if (sampleRate <= 0)
        {
            world.Log.Error($"Mix asked for sample rate {sampleRate}; the buffer stays silent.");
            return;
        }
        int frames = interleavedStereo.Length / 2;
        foreach (var voice in voices)
            if (voice.IsActive && !IsHeld(voice)) MixVoice(voice, interleavedStereo, frames, sampleRate);
        limiter.Process(interleavedStereo, sampleRate);
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> output frames without producing sound.</summary>
    private void Advance(int frames, int sampleRate)
    {
        foreach (var voice in voices)
        {
            if (!voice.IsActive || IsHeld(voice)) continue;
            voice.LastGain = TargetGain(voice);
            MoveTo(voice, voice.Position + frames * Step(voice, sampleRate), voice.Clip!.SampleCount, voice.Loops);
        }
    }

    private void MixVoice(Voice voice, Span<float> output, int frames, int sampleRate)
    {
        var data = voice.Clip!.Data;
        int count = data.Length;
        double step = Step(voice, sampleRate);
        double position = voice.Position;
        bool loops = voice.Loops;
        float startGain = voice.LastGain;
        float target = TargetGain(voice);
        voice.LastGain = target;

        if (startGain == 0f && target == 0f)
        {
            // Silent voices still move on, so unmuting resumes where the sound would be.
            MoveTo(voice, position + frames * step, count, loops);
            return;
        }

        for (int f = 0; f < frames; f++)
        {
            if (position >= count)
            {
                if (!loops) { EndVoice(voice); return; }
                position %= count;
            }
            int index = (int)position;
            float fraction = (float)(position - index);
            float a = data[index];
            float b = index + 1 < count ? data[index + 1] : loops ? data[0] : 0f;
            float gain = f < GainRampFrames ? startGain + (target - startGain) * (f + 1) / GainRampFrames : target;
            float sample = (a + (b - a) * fraction) * gain;
            output[2 * f] += sample;
            output[2 * f + 1] += sample;
            position += step;
        }
        MoveTo(voice, position, count, loops);
    }

    private void MoveTo(Voice voice, double position, int count, bool loops)
    {
        if (position < count) voice.Position = position;
        else if (loops) voice.Position = position % count;
        else EndVoice(voice);
    }

    /// <summary>A paused source holds its own clip; its one-shots go on.</summary>
    private bool IsHeld(Voice voice) => Paused || (!voice.IsOneShot && voice.Source != null && voice.Source.IsPaused);

    private static double Step(Voice voice, int sampleRate) =>
        (voice.Source?.Pitch ?? 1f) * (double)AudioClip.SampleRate / sampleRate;

    private float TargetGain(Voice voice)
    {
        var source = voice.Source;
        if (source == null || source.Mute) return 0f;
        return masterVolume * source.Volume * voice.VolumeScale * DistanceGain(source);
    }

    /// <summary>Inverse-distance fall-off between the source's minimum and maximum distance, blended by its spatial blend.</summary>
    private float DistanceGain(AudioSource source)
    {
        float blend = source.SpatialBlend;
        var listener = Listener;
        if (blend <= 0f || listener == null) return 1f;
        float distance = System.Numerics.Vector3.Distance(source.Transform.Position, listener.Transform.Position);
        float clamped = Math.Clamp(distance, source.MinDistance, source.MaxDistance);
        float attenuation = source.MinDistance / clamped;
        return 1f + (attenuation - 1f) * blend;
    }
}
