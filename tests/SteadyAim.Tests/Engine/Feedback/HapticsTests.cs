/*
 * Checks the haptics service, which counts requests by type and turns them into a decaying view
 * shake, while the desktop platform records no vibration. The static Haptics.Play calls reach the
 * current test world's service, whose counters and shake the tests then read.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Feedback;

public class HapticsTests
{
    [Fact]
    public void Requests_are_counted_per_type_and_never_vibrate()
    {
        using var t = new TestWorld();
        var haptics = t.World.Haptics;
        Assert.Null(haptics.LastType);

        Haptics.Play(HapticType.Success);
        Haptics.Play(HapticType.HeavyImpact);
        Haptics.Play(HapticType.Success);
        Haptics.Play(HapticType.None);

        // None is a valid request: it becomes the last type and brings the total to 2 + 1 + 1 = 4,
        // though it adds no shake.
        Assert.Equal(HapticType.None, haptics.LastType);
        Assert.Equal(2, haptics.CountOf(HapticType.Success));
        Assert.Equal(1, haptics.CountOf(HapticType.HeavyImpact));
        Assert.Equal(0, haptics.CountOf(HapticType.Selection));
        Assert.Equal(4, haptics.TotalCount);
        Assert.Equal(0, ((DesktopPlatform)t.World.Platform).VibrationCount);
    }

    [Fact]
    public void Unknown_types_are_logged_and_ignored()
    {
        using var t = new TestWorld();
        Haptics.Play((HapticType)42);
        Assert.Equal(0, t.World.Haptics.TotalCount);
        Assert.Equal(0, t.World.Haptics.CountOf((HapticType)42));
        Assert.True(t.World.Log.Contains("Unknown haptic type 42"));
    }

    [Fact]
    public void The_view_shake_dies_away_on_real_time()
    {
        using var t = new TestWorld();
        var haptics = t.World.Haptics;
        t.World.Time.TimeScale = 0f; // a paused game still feels its buttons
        Haptics.Play(HapticType.None);
        Assert.Equal(0f, haptics.ShakeAmount);

        Haptics.Play(HapticType.HeavyImpact);
        float start = haptics.ShakeAmount;
        Assert.True(start > 0f);
        t.Frames(3);
        Assert.InRange(haptics.ShakeAmount, 1e-6f, start);
        Assert.True(haptics.ShakeOffset.Length() <= haptics.ShakeAmount + 1e-6f);

        // Comes on top of the three frames already run, so the shake is past its end and must be
        // exactly zero.
        t.Seconds(HapticFeedback.ShakeSeconds);
        Assert.Equal(0f, haptics.ShakeAmount);
        Assert.Equal(System.Numerics.Vector2.Zero, haptics.ShakeOffset);
    }
}
