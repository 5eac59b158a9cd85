using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// Builds the no-internet panels, over every game screen and under the ads, with their checkers on the canvas
/// object. Made once per start; it lives across scene loads.
/// </summary>
public static class ConnectivityCanvas
{
    /// <summary>Above the game's screens, below the ad overlay.</summary>
    public const int SortingOrder = 900;

    /// <summary>Where the no-internet panel's OK button sits, in canvas units from the centre.</summary>
    public static readonly Vector2 OkButtonPosition = new(0f, -190f);

    public static readonly Vector2 ButtonSize = new(380f, 110f);

    public static Canvas Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "Connectivity", SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var checker = canvas.GameObject.AddComponent<InternetChecker>();
        var connect = canvas.GameObject.AddComponent<InternetConnect>();

        var noInternet = Panel(canvas, "NoInternetPanel", "No internet connection",
            "Steady Aim needs the internet to run its ads. Connect, then press OK to play on.");
        ScreenKit.Button(Card(noInternet), "Ok", "OK", UiAnchor.Center, OkButtonPosition, ButtonSize, Palette.Go, checker, nameof(InternetChecker.OnOkInternetConnectionPanel), 52f).Label.Bold = true;
        checker.noInternetPanel = noInternet;

        var lost = Panel(canvas, "InternetPanel", "Connection lost", "The game is paused until the connection is back.");
        ScreenKit.Button(Card(lost), "Check", "CHECK", UiAnchor.Center, new Vector2(-220f, -190f), ButtonSize, Palette.Off, connect, nameof(InternetConnect.CheckInternet), 48f);
        ScreenKit.Button(Card(lost), "Retry", "RETRY", UiAnchor.Center, new Vector2(220f, -190f), ButtonSize, Palette.Go, connect, nameof(InternetConnect.Retry), 48f);
        connect.InternetPanel = lost;
        return canvas;
    }

    // A full-screen shade that takes the pointer, with a card holding the message.
    private static GameObject Panel(Canvas canvas, string name, string heading, string body)
    {
        var shade = UiFactory.Panel(canvas, name, Palette.Shade);
        var card = ScreenKit.Card(shade, "Card", UiAnchor.Center, Vector2.Zero, new Vector2(1100f, 600f));
        UiFactory.Image(card, "Icon", UiAnchor.Top, new Vector2(0f, -40f), new Vector2(120f), WifiIcon.Offline, Palette.Danger).RaycastTarget = false;
        ScreenKit.Heading(card, "Heading", heading, 64f, UiAnchor.Top, new Vector2(0f, -170f), new Vector2(1000f, 90f));
        UiFactory.Text(card, "Body", body, 38f, Palette.SoftText, TextAnchor.UpperCenter, UiAnchor.Top, new Vector2(0f, -265f), new Vector2(960f, 130f));
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    private static RectTransform Card(GameObject panel) => panel.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!;
}
