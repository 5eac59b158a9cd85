using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Sdk;
using SteadyAim.Scenes;

namespace SteadyAim.Tests.Support;

/// <summary>
/// A headless game session as the splash leaves it: statics reset, services kept across loads, the ads
/// start-up chain run (online, no consent form), then the gameplay scene loaded at the stored level.
/// </summary>
public sealed partial class GameplayWorld : IFrameStepper, IDisposable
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




    public void Dispose()
    {
        GameStatics.Reset();
        T.Dispose();
    }
}
