using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Game.AdsUi;

/// <summary>Presses and releases the pointer the way the window does: held for two frames at a window pixel.</summary>
internal static class Pointer
{
    public static void Click(World world, Vector2 pixel, Action<int> frames)
    {
        world.Input.SetPointer(pixel, true);
        frames(2);
        world.Input.SetPointer(pixel, false);
        frames(1);
    }

    /// <summary>The window pixel of a point given in canvas units from the canvas centre.</summary>
    public static Vector2 FromCentre(World world, Vector2 offset)
    {
        float scale = world.Ui.Scale;
        return new Vector2(world.Input.ScreenWidth / 2f + offset.X * scale, world.Input.ScreenHeight / 2f - offset.Y * scale);
    }

    public static Vector2 CentreOf(GameObject element) => element.GetComponent<RectTransform>()!.PixelBounds.Center;
}
