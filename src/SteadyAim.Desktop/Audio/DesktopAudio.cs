using Raylib_cs;
using SteadyAim.Engine;

namespace SteadyAim.Desktop;

/// <summary>Sends the world's audio mix to the sound device; silent when there is none.</summary>
public sealed unsafe class DesktopAudio : IDisposable
{
    private const int SampleRate = AudioClip.SampleRate;

    // Two chunks of 1200 frames (27 ms each) are queued, about 54 ms in all: a chunk outlasts a 60 fps frame
    // with room to spare, so the stream is refilled before it runs dry.
    private const int FramesPerChunk = 1200;

    private readonly World world;
    private readonly float[] chunk = new float[FramesPerChunk * 2];
    private bool ready;
    private AudioStream stream;

    public DesktopAudio(World world)
    {
        this.world = world;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            world.Log.Info("No audio device; the game runs silently.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerChunk);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            world.Log.Error("The audio stream could not be opened; the game runs silently.");
            Raylib.CloseAudioDevice();
            return;
        }
        ready = true;
        world.Audio.DeviceAttached = true;
        Refill();
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Tops up the device's queue with fresh mix; call once per frame after the world step.</summary>
    public void Update()
    {
        if (ready) Refill();
    }

    public void Dispose()
    {
        if (!ready) return;
        ready = false;
        world.Audio.DeviceAttached = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    private void Refill()
    {
        // At most both chunks per call, whatever the device reports.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            world.Audio.Mix(chunk, SampleRate);
            fixed (float* data = chunk) Raylib.UpdateAudioStream(stream, data, FramesPerChunk);
        }
    }
}
