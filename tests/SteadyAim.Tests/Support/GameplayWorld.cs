using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Engine.Sdk;
using SteadyAim.Scenes;

namespace SteadyAim.Tests.Support;

/// <summary>
/// A headless game session as the splash leaves it: statics reset, services kept across loads, the ads
/// start-up chain run (online, no consent form), then the gameplay scene loaded at the stored level.
/// </summary>
public sealed partial class GameplayWorld : IDisposable
{
    public GameplayWorld(Action<World>? beforeLoad = null, bool online = true)
    {
        GameStatics.Reset();
        Platform = new RecordingPlatform
        {
            InternetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
        };
        T = new TestWorld(platform: Platform);
        T.World.Sdk().Consent.Settings.UserInEeaRegion = false;
        GameScenes.Register(T.World);
        GameServices.Create();
        beforeLoad?.Invoke(T.World);
        T.World.Scenes.LoadSceneNow(GameScenes.Gameplay);
    }

    public TestWorld T { get; }
    public World World => T.World;
    public RecordingPlatform Platform { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            T.Frames(1);
            World.Sdk().Background.WaitForAll(TimeSpan.FromSeconds(10));
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public bool Until(Func<bool> condition, float maxSeconds = 60f)
    {
        for (int i = 0; i < (int)(maxSeconds * 60f); i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    /// <summary>The finger goes down at a window pixel and stays down.</summary>
    public void PointerDown(Vector2 pixel)
    {
        World.Input.SetPointer(pixel, true);
        Frames(1);
    }

    /// <summary>Drags the held finger by a pixel offset over a number of frames.</summary>
    public void Drag(Vector2 byPixels, int frames)
    {
        var step = byPixels / frames;
        for (int i = 0; i < frames; i++)
        {
            World.Input.SetPointer(World.Input.PointerPosition + step, true);
            Frames(1);
        }
    }

    public void PointerUp()
    {
        World.Input.SetPointer(World.Input.PointerPosition, false);
        Frames(1);
    }

    public void Dispose()
    {
        GameStatics.Reset();
        T.Dispose();
    }
}
