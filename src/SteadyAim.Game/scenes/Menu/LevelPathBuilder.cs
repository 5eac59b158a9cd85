using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>
/// The level path: a card with ten points on two pages of five, both pages hidden until the path shows the page of the
/// next level. Each point's first child is its marker; the number under it is the level it stands for.
/// </summary>
public static class LevelPathBuilder
{
    public const int PointCount = 10;
    public const int PageSize = 5;

    private static readonly Vector2 CardPosition = new(-60f, 90f);

    // The points of a page climb in a gentle wave from left to right.
    private static readonly Vector2[] PagePositions = { new(-300f, -110f), new(-150f, -30f), new(0f, -120f), new(150f, -10f), new(300f, 60f) };

    public static LevelContainerHandler Build(Component parent, int levelNumber)
    {
        var card = ScreenKit.Card(parent, "LevelPath", UiAnchor.Right, CardPosition, new Vector2(820f, 540f));
        // The card slides in from the right edge whenever the level selection shows.
        card.GameObject.AddComponent<EasyUIAnimate>(a =>
        {
            a.Move = true;
            (a.MoveStartX, a.MoveStartY) = (CardPosition.X + 900f, CardPosition.Y);
            (a.MoveEndX, a.MoveEndY) = (CardPosition.X, CardPosition.Y);
            a.MoveTime = 0.45f;
            a.MoveEasy = Ease.OutCubic;
        });
        ScreenKit.Heading(card, "Heading", "MISSIONS", 58f, UiAnchor.Top, new Vector2(0f, -50f), new Vector2(700f, 80f));
        Trail(card);
        var container = UiFactory.Stretch(card, "Points");
        container.GameObject.SetActive(false);
        int firstOfBlock = levelNumber / PointCount * PointCount;
        var handler = container.GameObject.AddComponent<LevelContainerHandler>();
        for (int i = 0; i < PointCount; i++) handler.levelPoints.Add(Point(container, i, firstOfBlock + i + 1));
        container.GameObject.SetActive(true);
        return handler;
    }

    private static SelectionPoint Point(RectTransform container, int index, int shownLevel)
    {
        var image = UiFactory.Image(container, "Point" + index, UiAnchor.Center, PagePositions[index % PageSize], new Vector2(110f), MenuArt.PathPoint);
        image.RaycastTarget = false;
        var marker = UiFactory.Image(image, "Marker", UiAnchor.Center, new Vector2(0f, 100f), new Vector2(84f), MenuArt.Pin, Palette.Accent);
        marker.RaycastTarget = false;
        marker.GameObject.SetActive(false);
        marker.GameObject.AddComponent<CurrentMarkPulse>();
        var number = UiFactory.Text(image, "Number", shownLevel.ToString(), 36f, Palette.Text, TextAnchor.MiddleCenter, UiAnchor.Center, new Vector2(0f, -86f), new Vector2(140f, 50f));
        number.Bold = true;
        number.ShadowColor = Palette.TextShadow;
        var point = image.GameObject.AddComponent<SelectionPoint>(p =>
        {
            p.otherSprite = MenuArt.CurrentPoint;
            p.finishedSprite = MenuArt.FinishedPoint;
        });
        image.GameObject.SetActive(false);
        return point;
    }

    // Dots between the points of a page, drawn under them.
    private static void Trail(Image card)
    {
        for (int i = 0; i < PageSize - 1; i++)
        {
            var from = PagePositions[i];
            var to = PagePositions[i + 1];
            for (int d = 1; d <= 4; d++)
            {
                var at = Vector2.Lerp(from, to, d / 5f);
                UiFactory.Image(card, $"Dot{i}_{d}", UiAnchor.Center, at, new Vector2(14f), SpriteFactory.Circle, Palette.CardEdge).RaycastTarget = false;
            }
        }
    }
}
