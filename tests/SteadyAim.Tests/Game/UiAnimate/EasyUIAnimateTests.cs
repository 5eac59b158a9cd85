/*
 * Drives EasyUIAnimate on a simulated clock and compares the element's scale, position, colour and
 * group alpha with values worked out by hand. Each test builds a Rig, whose callback sets the
 * component's fields as it is added, then advances time through T.Frames or T.Seconds and reads
 * the outcome. The tests pin down which clock each part follows: by default the move and scale
 * tweens run on real time, while their delays and the canvas group fades run on game time.
 * Tolerances leave room for time moving in whole frames.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Game.UiAnimate;

public class EasyUIAnimateTests
{
    /// <summary>
    /// LogCount looks for this text inside each log line, so it has to match the component's
    /// message to the letter, tags included.
    /// </summary>
    private const string MoveMissing = "<color=red>Missing Reference:</color><color=black> You have selected disable object OnComplete but not assigned a gameObject in <b>Animate in XY Axis</b>. Assign a gameObject.</color>";
    private const string ScaleMissing = "<color=red>Missing Reference:</color> You have selected disable object OnComplete but not assigned a gameObject in <b>Animate Scale</b>. Assign a gameObject.";

    /// <summary>An image element on a canvas, animated as <paramref name="configure"/> sets, with the game's time scale given first.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the world exists by the time the
        /// canvas and the element are built in it.
        /// </summary>
        public readonly TestWorld T = new();
        public readonly Canvas Canvas;
        public readonly Image Image;
        public readonly EasyUIAnimate Animate;

        public Rig(Action<EasyUIAnimate> configure, float timeScale = 1f, bool withText = false)
        {
            T.World.Time.TimeScale = timeScale;
            Canvas = UiFactory.Canvas("Canvas");
            Image = UiFactory.Image(Canvas, "Element", UiAnchor.Center, Vector2.Zero, new Vector2(100f), null, Color.White);
            // Added before the animator, because the start colour is given on enabling and has to
            // reach the text as well.
            if (withText) Image.GameObject.AddComponent<Text>();
            // The callback's values are in place when the component is enabled: the start colour
            // test reads the result before any frame has run.
            Animate = Image.GameObject.AddComponent(configure);
        }

        public RectTransform Rect => Image.RectTransform;
        /// <summary>
        /// X stands for all three axes; the default scale test compares the whole vector once.
        /// </summary>
        public float Scale => Image.Transform.LocalScale.X;

        /// <summary>
        /// Counts the lines still held in Log.Recent that contain the text, so several completions
        /// give several hits.
        /// </summary>
        public int LogCount(string line)
        {
            int count = 0;
            foreach (var recent in T.World.Log.Recent)
                if (recent.Contains(line)) count++;
            return count;
        }

        public void Dispose() => T.Dispose();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_default_scale_grows_linearly_from_zero_to_full_size_in_half_a_second_of_real_time(float timeScale)
    {
        using var rig = new Rig(a => a.Scale = true, timeScale);
        rig.T.Frames(1);
        // One frame of 1/60 s is 1/30 of the half second, so linear growth gives at most about
        // 0.033.
        Assert.InRange(rig.Scale, 0f, 0.04f);
        rig.T.Seconds(0.25f);
        // The first frame and 0.25 s make about 0.267 s, or 0.533 of the way, which the tolerance
        // of 0.04 still takes in.
        Assert.Equal(0.5f, rig.Scale, 0.04f);
        rig.T.Seconds(0.3f);
        Assert.Equal(new Vector3(1f), rig.Image.Transform.LocalScale);
    }

    [Fact]
    public void A_scale_on_game_time_holds_while_the_time_scale_is_0()
    {
        using var rig = new Rig(a =>
        {
            a.Scale = true;
            a.ScaleIgnoreTimescale = false;
        }, timeScale: 0f);
        rig.T.Seconds(2f);
        Assert.Equal(0f, rig.Scale);
        // The two frozen seconds must not be caught up: the half-second tween runs its full length
        // from here, and 0.6 s are enough to finish it.
        rig.T.World.Time.TimeScale = 1f;
        rig.T.Seconds(0.6f);
        Assert.Equal(1f, rig.Scale);
    }

    [Fact]
    public void A_move_goes_from_its_start_point_to_its_end_point_on_real_time_with_its_ease()
    {
        using var rig = new Rig(a =>
        {
            a.Move = true;
            (a.MoveStartX, a.MoveStartY, a.MoveEndX, a.MoveEndY) = (-400f, 100f, 0f, 300f);
            a.MoveTime = 1f;
            a.MoveEasy = Ease.InQuad;
        }, timeScale: 0f);
        rig.T.Frames(1);
        Assert.Equal(-400f, rig.Rect.AnchoredPosition.X, 8f);
        rig.T.Seconds(0.5f);
        // In-quad is a quarter of the way at half time.
        Assert.Equal(-300f, rig.Rect.AnchoredPosition.X, 8f);
        // At half time Y is 100 + 200 * 0.25 = 150. The frame run earlier makes it nearer 0.517 s,
        // or about 153.4, still inside the tolerance of 4.
        Assert.Equal(150f, rig.Rect.AnchoredPosition.Y, 4f);
        rig.T.Seconds(0.6f);
        Assert.Equal(new Vector2(0f, 300f), rig.Rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delay_waits_on_game_time_even_before_a_real_time_tween(bool move)
    {
        using var rig = new Rig(a =>
        {
            // Each case switches on just one of the two tweens, so the assertions pick the
            // position or the scale by the same flag.
            a.Move = move;
            a.Scale = !move;
            (a.MoveStartX, a.MoveEndX) = (-200f, 200f);
            (a.MoveDelay, a.ScaleDelay) = (0.4f, 0.4f);
        }, timeScale: 0f);
        rig.T.Seconds(3f);
        // Three seconds of real time have passed with game time stopped: the element already sits
        // at its start value, but the 0.4 s delay has not run down.
        Assert.Equal(move ? -200f : 0f, move ? rig.Rect.AnchoredPosition.X : rig.Scale);

        rig.T.World.Time.TimeScale = 1f;
        rig.T.Seconds(0.3f);
        Assert.Equal(move ? -200f : 0f, move ? rig.Rect.AnchoredPosition.X : rig.Scale);
        // This brings game time to 1.0 s, leaving 0.6 s after the delay for a tween of default
        // length to reach its end.
        rig.T.Seconds(0.7f);
        Assert.Equal(move ? 200f : 1f, move ? rig.Rect.AnchoredPosition.X : rig.Scale);
    }

    [Fact]
    public void A_repeating_move_jumps_back_to_its_start_point_at_each_repetition()
    {
        using var rig = new Rig(a =>
        {
            a.Move = true;
            a.MoveRepeating = true;
            (a.MoveStartX, a.MoveEndX) = (0f, 500f);
            a.MoveTime = 0.5f;
        });
        var seen = new List<float>();
        for (int frame = 0; frame < 100; frame++)
        {
            rig.T.Frames(1);
            seen.Add(rig.Rect.AnchoredPosition.X);
        }
        int jumps = 0;
        // A run from 0 to 500 only raises X, by about 17 a frame, so a fall of more than 100
        // between two frames marks a jump to the start. A move that turned round and slid back
        // would fall in far smaller steps and not be counted.
        for (int i = 1; i < seen.Count; i++)
            if (seen[i] < seen[i - 1] - 100f) jumps++;
        Assert.InRange(jumps, 2, 3); // 100 frames are about 3.3 moves of 30 frames
        // Staying within 0 to 500 shows that repetitions do not add up to an ever larger offset.
        Assert.All(seen, x => Assert.InRange(x, 0f, 500f));
    }

    [Fact]
    public void A_repeating_scale_starts_again_from_its_start_scale()
    {
        using var rig = new Rig(a =>
        {
            a.Scale = true;
            a.ScaleRepeating = true;
            (a.StartScale, a.EndScale, a.ScaleTime) = (0.5f, 1f, 0.5f);
        });
        // At 0.45 s the tween is 0.9 of the way: 0.5 + 0.5 * 0.9 = 0.95. At 0.55 s it is 0.05 s
        // into the second run, giving 0.55.
        rig.T.Seconds(0.45f);
        Assert.InRange(rig.Scale, 0.9f, 1f);
        rig.T.Seconds(0.1f);
        Assert.InRange(rig.Scale, 0.5f, 0.65f);
    }

    [Fact]
    public void A_pulse_takes_delay_plus_time_up_with_its_ease_and_down_with_the_default_ease()
    {
        using var rig = new Rig(a =>
        {
            a.Scale = true;
            a.PopingEffect = true;
            a.ScaleRepeating = true; // plays no part in a pulse
            (a.StartScale, a.EndScale, a.ScaleTime, a.ScaleDelay) = (1f, 1.2f, 1f, 0.5f);
        }, timeScale: 1f);
        // ScaleTime is shared by both halves of the beat: after the 0.5 s delay the rise takes 0.5
        // s and the fall another 0.5 s. So 0.75 s is half way up, at 1.1.
        rig.T.Seconds(0.5f + 0.25f);
        Assert.Equal(1.1f, rig.Scale, 0.01f); // linear up
        // Now 1.25 s, which is 0.25 s into the fall. Out-quad has covered 1 - 0.5 * 0.5 = 0.75 of
        // it, giving 1.05.
        rig.T.Seconds(0.5f);
        Assert.Equal(1.2f - 0.2f * 0.75f, rig.Scale, 0.01f); // out-quad down at half way
        rig.T.Seconds(0.25f);
        Assert.Equal(1f, rig.Scale, 0.01f);
        // The next cycle waits its delay at the start scale, then rises again.
        rig.T.Seconds(0.4f);
        Assert.Equal(1f, rig.Scale, 0.01f);
        // The second cycle begins at 1.5 s and its delay ends at 2.0 s, so 2.25 s is half way up
        // again. The wider tolerance leaves room for frame rounding gathered over a whole cycle.
        rig.T.Seconds(0.35f);
        Assert.Equal(1.1f, rig.Scale, 0.025f);
    }

    [Fact]
    public void A_pulse_keeps_beating_on_real_time_but_each_cycle_waits_its_delay_on_game_time()
    {
        using var rig = new Rig(a =>
        {
            a.Scale = true;
            a.PopingEffect = true;
            (a.StartScale, a.EndScale, a.ScaleTime) = (1f, 1.2f, 0.6f);
        }, timeScale: 0f);
        // Both seeds lie outside the 1 to 1.2 range of the pulse on the side that the first frame
        // replaces. The 120 frames are about 2 s, or more than three beats of 0.6 s, so samples
        // fall close to both ends.
        float highest = 0f, lowest = 2f;
        for (int i = 0; i < 120; i++)
        {
            rig.T.Frames(1);
            highest = MathF.Max(highest, rig.Scale);
            lowest = MathF.Min(lowest, rig.Scale);
        }
        Assert.True(highest > 1.18f && lowest < 1.02f);
    }

    [Fact]
    public void Completions_deactivate_the_chosen_object_or_log_once_per_start_when_none_is_set()
    {
        using var rig = new Rig(a =>
        {
            a.Move = true;
            a.MoveDisableObjectOnComplete = true;
            a.Scale = true;
            a.ScaleDisableObjectOnComplete = true;
        });
        var target = new GameObject("Target");
        // Long enough for both half-second tweens to complete.
        rig.T.Seconds(0.6f);
        // The enabling and the first start both ran the move and the scale.
        Assert.Equal(2, rig.LogCount(MoveMissing));
        Assert.Equal(2, rig.LogCount(ScaleMissing));

        // The scale alone gets a target. The move still has none, so after the next enabling its
        // count rises to 3 while the scale's stays at 2.
        rig.Animate.ScaleDisableObject = target;
        rig.Image.GameObject.SetActive(false);
        rig.Image.GameObject.SetActive(true); // a later enabling starts each once
        rig.T.Seconds(0.6f);
        Assert.Equal(3, rig.LogCount(MoveMissing));
        Assert.Equal(2, rig.LogCount(ScaleMissing));
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void The_start_colour_is_given_at_once_and_without_the_scale_switch_only_at_the_first_start()
    {
        using var rig = new Rig(a => a.DoColorTween = true, withText: true);
        var text = rig.Image.GetComponent<Text>()!;
        // No frame has run yet, so the colour can only have been given during the enabling.
        Assert.Equal(new Color(1f, 1f, 1f, 0f), rig.Image.Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), text.Color);
        rig.T.Seconds(2f);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), rig.Image.Color); // no colour tween follows

        // Black marks a colour the component did not give, so the change back has to come from the
        // enabling below.
        rig.Image.Color = Color.Black;
        rig.Image.GameObject.SetActive(false);
        rig.Image.GameObject.SetActive(true);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), rig.Image.Color);

        using var once = new Rig(a =>
        {
            a.DoColorTween = true;
            a.ScaleStartInEnable = false;
            a.StartColor = Color.Red;
        });
        Assert.Equal(Color.White, once.Image.Color); // the enabling skipped it
        once.T.Frames(1);
        Assert.Equal(Color.Red, once.Image.Color); // the start gave it
        once.Image.Color = Color.Black;
        once.Image.GameObject.SetActive(false);
        once.Image.GameObject.SetActive(true);
        // Two frames give a repeated start the chance to show itself; black staying proves that
        // the start colour is given just once in this mode.
        once.T.Frames(2);
        Assert.Equal(Color.Black, once.Image.Color);
    }

    [Fact]
    public void Fades_run_on_game_time_and_a_fade_out_shows_a_hidden_group_then_hides_it()
    {
        // Nothing is switched on here, since the fades are called directly and act on the assigned
        // canvas group rather than on the element.
        using var rig = new Rig(_ => { });
        var panel = UiFactory.Panel(rig.Canvas, "Panel", Color.Black);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        rig.Animate.canvasGroup = group;
        rig.Animate.CanvasGroupFadeTime = 0.4f;
        // Hidden first, to show that FadeIn activates the group's object itself and begins at
        // alpha 0 before any frame runs.
        panel.GameObject.SetActive(false);

        rig.Animate.FadeIn();
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        rig.T.Seconds(0.5f);
        Assert.Equal(1f, group.Alpha);

        panel.GameObject.SetActive(false);
        rig.T.World.Time.TimeScale = 0f;
        // FadeOut must bring the hidden object back at full alpha at once, even with game time
        // stopped, because only the fading itself needs the clock.
        rig.Animate.FadeOut();
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(1f, group.Alpha);
        rig.T.Seconds(2f);
        Assert.Equal(1f, group.Alpha); // game time is frozen
        rig.T.World.Time.TimeScale = 1f;
        rig.T.Seconds(0.2f);
        // 0.2 s is half of the 0.4 s fade. The wide range asks for a value under way without
        // depending on the ease.
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        rig.T.Seconds(0.3f);
        Assert.Equal(0f, group.Alpha);
        // The object is switched off again once the fade has ended, not merely left transparent.
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
