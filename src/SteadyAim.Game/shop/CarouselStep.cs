using SteadyAim.Engine;

/// <summary>Lets arrow buttons step a carousel one item back or on, for players who do not drag.</summary>
public sealed class CarouselStep : Component
{
    public SnapScrollView View = null!;

    public void Previous() => Step(-1);

    public void Next() => Step(1);

    private void Step(int by)
    {
        int next = View.SelectedIndex + by;
        if (next >= 0 && next < View.ItemCount) View.ScrollToIndex(next);
        SoundManager.instance?.ButtonClickPlay();
    }
}
