using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.UI;

/// <summary>
/// The UI is laid out once a frame, by whoever needs it first: the renderer before drawing, or the pointer pass when
/// nothing drew. Either way a press must land on what the player saw.
/// </summary>
public class LayoutFrameTests
{
    // At 1280x720 one canvas unit is 2/3 of a pixel; the window centre is canvas (960, 540).
    private static readonly Vector2 Centre = new(640f, 360f);

    private sealed class Clicks : Component, IPointerClickHandler
    {
        public int Count;
        public void OnPointerClick(PointerEventData e) => Count++;
    }

    /// <summary>Shows an object from its own update, as game code does in the middle of a frame.</summary>
    private sealed class ShowNextUpdate : Component
    {
        public GameObject? Target;

        protected override void Update()
        {
            if (Target == null) return;
            Target.SetActive(true);
            Target = null;
        }
    }

    /// <summary>Shows an object when clicked, from inside the pointer pass.</summary>
    private sealed class ShowOnClick : Component, IPointerClickHandler
    {
        public GameObject? Target;
        public void OnPointerClick(PointerEventData e) => Target?.SetActive(true);
    }

    /// <summary>Shows an object when the application comes back from the background, between two frames.</summary>
    private sealed class ShowOnReturn : Component, IApplicationPauseHandler
    {
        public GameObject? Target;

        public void OnApplicationPause(bool paused)
        {
            if (!paused) Target?.SetActive(true);
        }
    }

    /// <summary>A world stepped either like the window host (each step then a draw) or like the headless host.</summary>
    private sealed class Session : IFrameStepper, IDisposable
    {
        private readonly TestWorld test = new();

        public Session(bool drawn) => Drawn = drawn;

        public bool Drawn { get; }
        public World World => test.World;

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                test.Frames(1);
                // The renderer asks for the layout before it draws.
                if (Drawn) World.Ui.EnsureLayout();
            }
        }

        public void Dispose() => test.Dispose();
    }

    private static (Image Box, Clicks Clicks) ClickableBox(Component parent, Vector2 position)
    {
        var box = UiFactory.Image(parent, "box", UiAnchor.Center, position, new Vector2(150f, 150f));
        return (box, box.GameObject.AddComponent<Clicks>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rect_moved_by_a_tween_is_hit_where_it_was_last_drawn(bool drawn)
    {
        using var s = new Session(drawn);
        var canvas = UiFactory.Canvas("ui");
        var (box, clicks) = ClickableBox(canvas, new Vector2(-600f, 0f));
        s.Frames(2);
        box.RectTransform.TweenAnchorPos(new Vector2(600f, 0f), 0.05f);
        s.Frames(4);

        var moved = Finger.FromCentre(s.World, new Vector2(600f, 0f));
        if (drawn) Assert.True(Vector2.Distance(moved, box.RectTransform.PixelBounds.Center) < 0.01f, "drawn where the tween left it");
        s.Click(Finger.FromCentre(s.World, new Vector2(-600f, 0f)));
        Assert.Equal(0, clicks.Count);
        s.Click(moved);
        Assert.Equal(1, clicks.Count);
    }

    [Theory]
    [InlineData(true, "between frames")]
    [InlineData(true, "in an update")]
    [InlineData(true, "in a click")]
    [InlineData(true, "on return from the background")]
    [InlineData(false, "between frames")]
    [InlineData(false, "in an update")]
    [InlineData(false, "in a click")]
    public void A_canvas_or_panel_shown_takes_the_next_press(bool drawn, string when)
    {
        foreach (bool ownCanvas in new[] { true, false })
        {
            // Between two drawn frames only the host runs, and it shows no panels; canvases coming are tracked.
            if (drawn && when == "between frames" && !ownCanvas) continue;
            using var s = new Session(drawn);
            var below = UiFactory.Canvas("below");
            var opener = UiFactory.Image(below, "opener", UiAnchor.Center, new Vector2(-500f, 0f), new Vector2(150f, 150f));
            var shown = ownCanvas ? UiFactory.Canvas("above", sortingOrder: 5).GameObject : UiFactory.Element(below, "panel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).GameObject;
            var (_, clicks) = ClickableBox(shown.GetComponent<RectTransform>()!, new Vector2(400f, 200f));
            shown.SetActive(false);
            s.Frames(2);

            switch (when)
            {
                case "between frames": shown.SetActive(true); break;
                case "in an update": below.GameObject.AddComponent<ShowNextUpdate>().Target = shown; s.Frames(1); break;
                case "in a click": opener.GameObject.AddComponent<ShowOnClick>().Target = shown; s.Click(opener); break;
                default:
                    below.GameObject.AddComponent<ShowOnReturn>().Target = shown;
                    s.World.SetPaused(true);
                    s.World.SetPaused(false);
                    break;
            }
            Assert.True(shown.ActiveInHierarchy);
            // Straight down, with no frame of hovering first that would lay it out anyway.
            s.PointerDown(Finger.FromCentre(s.World, new Vector2(400f, 200f)));
            s.PointerUp();
            Assert.True(clicks.Count == 1, $"{(ownCanvas ? "canvas" : "panel")} shown {when}: {clicks.Count} clicks");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_resized_between_frames_is_laid_out_before_the_press(bool drawn)
    {
        using var s = new Session(drawn);
        var canvas = UiFactory.Canvas("ui");
        var (box, clicks) = ClickableBox(canvas, new Vector2(600f, -300f));
        box.RectTransform.SetAnchor(UiAnchor.BottomRight);
        box.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        box.RectTransform.AnchoredPosition = new Vector2(-100f, 100f);
        s.Frames(2);

        s.World.Input.SetScreenSize(1920, 1080);
        // Bottom right, 100 canvas units in: one unit is one pixel now.
        var pixel = new Vector2(1920f - 100f, 1080f - 100f);
        s.World.Input.SetPointer(pixel, true);
        s.Frames(1);
        s.PointerUp();
        Assert.Equal(1, clicks.Count);
        Assert.True(Vector2.Distance(pixel, box.RectTransform.PixelBounds.Center) < 0.01f);
    }
}
