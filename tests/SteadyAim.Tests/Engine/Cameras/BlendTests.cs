/*
 * Tests how the camera brain moves the view from one virtual camera to another. The first two
 * tests check the weight curves alone; the others build a scene with CameraRig, let one camera go
 * live, bring in a second of higher priority and read the brain's position partway. A frame has to
 * pass before the second camera appears, or there would be no live view to blend from.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;
using static SteadyAim.Tests.Engine.Cameras.CameraRig;

namespace SteadyAim.Tests.Engine.Cameras;

public class BlendTests
{
    [Theory]
    [InlineData(CameraBlendStyle.Linear, 0.5f, 0.5f)]
    [InlineData(CameraBlendStyle.Linear, 0.1f, 0.1f)]
    [InlineData(CameraBlendStyle.Cut, 0.01f, 1f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.5f, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.1f, 0.028f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.9f, 0.972f)]
    [InlineData(CameraBlendStyle.EaseIn, 0.5f, 0.625f)]
    [InlineData(CameraBlendStyle.EaseOut, 0.5f, 0.375f)]
    [InlineData(CameraBlendStyle.HardIn, 0.5f, 0.125f)]
    [InlineData(CameraBlendStyle.HardOut, 0.5f, 0.875f)]
    public void Blend_weights_by_style(CameraBlendStyle style, float fraction, float expected)
    {
        // EaseInOut matches 3t² - 2t³: at 0.1 that is 0.03 - 0.002 = 0.028. HardIn is t³ and
        // HardOut its mirror, 1 - 0.125 = 0.875. EaseIn and EaseOut mirror each other too, as
        // 0.625 + 0.375 = 1.
        Assert.Equal(expected, CameraBlendDefinition.Weight(style, fraction), 4);
    }

    [Theory]
    [InlineData(CameraBlendStyle.EaseInOut)]
    [InlineData(CameraBlendStyle.EaseIn)]
    [InlineData(CameraBlendStyle.EaseOut)]
    [InlineData(CameraBlendStyle.HardIn)]
    [InlineData(CameraBlendStyle.HardOut)]
    [InlineData(CameraBlendStyle.Linear)]
    public void Every_blend_starts_at_the_old_camera_ends_at_the_new_and_never_turns_back(CameraBlendStyle style)
    {
        // Cut is not in this list because it has full weight almost from the start and does not
        // glide.
        Assert.Equal(0f, CameraBlendDefinition.Weight(style, 0f), 5);
        Assert.Equal(1f, CameraBlendDefinition.Weight(style, 1f), 5);
        float last = 0f;
        for (int i = 1; i <= 20; i++)
        {
            float w = CameraBlendDefinition.Weight(style, i / 20f);
            // Equal neighbours are allowed; only a step backwards fails.
            Assert.True(w >= last, $"{style} goes back at {i / 20f}");
            last = w;
        }
    }

    [Theory]
    [InlineData(CameraBlendStyle.Linear, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.5f)]
    [InlineData(CameraBlendStyle.EaseOut, 0.375f)]
    [InlineData(CameraBlendStyle.Cut, 1f)]
    public void At_half_the_blend_time_the_view_is_as_far_as_its_style_says(CameraBlendStyle style, float weight)
    {
        using var t = new TestWorld();
        var brain = Brain(new CameraBlendDefinition(style, 1f));
        Virtual("from", 10, Vector3.Zero, v => v.FieldOfView = 40f);
        t.Frames(1);
        Virtual("to", 20, new Vector3(10, 0, 0), v => v.FieldOfView = 80f);

        t.Seconds(0.5f);
        // Position and field of view must share one weight: for EaseOut, x is 3.75 and the field
        // of view 40 + 15 = 55.
        Assert.Equal(10f * weight, brain.Transform.Position.X, 3);
        Assert.Equal(40f + 40f * weight, brain.GetComponent<Camera>()!.FieldOfView, 3);
        Assert.Equal(style != CameraBlendStyle.Cut, brain.IsBlending);

        // Just past the full second, so that rounding in the summed frame times cannot leave the
        // blend unfinished.
        t.Seconds(0.51f);
        Assert.False(brain.IsBlending);
        Assert.Equal(10f, brain.Transform.Position.X);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void Blends_run_on_game_time_unless_told_to_ignore_the_time_scale(bool ignoreTimeScale, float expectedX)
    {
        using var t = new TestWorld();
        var brain = Brain(new CameraBlendDefinition(CameraBlendStyle.Linear, 1f));
        brain.IgnoreTimeScale = ignoreTimeScale;
        Virtual("from", 10, Vector3.Zero);
        t.Frames(1);
        // Stopped after the first camera is live and before the second appears, so the whole blend
        // falls in paused time. Unscaled, half of the 1 s blend still passes and x reaches 5.
        t.World.Time.TimeScale = 0f;
        Virtual("to", 20, new Vector3(10, 0, 0));
        t.Seconds(0.5f);
        Assert.Equal(expectedX, brain.Transform.Position.X, 3);
    }

    [Fact]
    public void A_new_live_camera_mid_blend_blends_on_from_the_view_of_that_moment()
    {
        using var t = new TestWorld();
        var brain = Brain(new CameraBlendDefinition(CameraBlendStyle.Linear, 1f));
        Virtual("a", 10, Vector3.Zero);
        t.Frames(1);
        var b = Virtual("b", 20, new Vector3(10, 0, 0));
        t.Seconds(0.5f);
        // With b inactive, a is live again. The new blend takes its own full second from x = 5, so
        // half of it gives 2.5; starting from b's own place would give 5.
        b.GameObject.SetActive(false); // back toward a, from x = 5
        t.Seconds(0.5f);
        Assert.Equal(2.5f, brain.Transform.Position.X, 3);
    }

    [Fact]
    public void The_default_blend_changes_at_run_time_like_the_kill_camera_does()
    {
        using var t = new TestWorld();
        var brain = Brain(new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 2f));
        Virtual("player", 10, Vector3.Zero);
        t.Frames(1);

        // Set before the kill camera appears, so that its takeover already uses the cut.
        brain.DefaultBlend = CameraBlendDefinition.Cut;
        var kill = Virtual("kill", 20, new Vector3(0, 0, 8));
        t.Frames(1);
        Assert.Same(kill, brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(0, 0, 8), brain.Transform.Position);

        // The cast value 3 must behave as EaseOut: 0.75 s is half of 1.5 s, the weight is 0.375,
        // and z is 8 * 0.625 = 5.
        brain.DefaultBlend = new CameraBlendDefinition((CameraBlendStyle)3, 1.5f);
        kill.GameObject.SetActive(false);
        t.Seconds(0.75f);
        Assert.True(brain.IsBlending);
        Assert.Equal(8f * (1f - 0.375f), brain.Transform.Position.Z, 3);
        t.Seconds(0.8f);
        Assert.False(brain.IsBlending);
        Assert.Equal(Vector3.Zero, brain.Transform.Position);

        // An undefined style with a negative time does not throw; the setter stores a cut and logs
        // the refusal.
        brain.DefaultBlend = new CameraBlendDefinition((CameraBlendStyle)9, -1f);
        Assert.Equal(CameraBlendDefinition.Cut, brain.DefaultBlend);
        Assert.True(t.World.Log.Contains("refused; a cut is used"));
    }
}
