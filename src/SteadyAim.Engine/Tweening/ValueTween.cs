namespace SteadyAim.Engine;

/// <summary>A tween of one value type; subclasses say where the value is read from and written to.</summary>
internal abstract class ValueTween<T, TMath> : Tween, IEndValue<T>
    where T : struct
    where TMath : ITweenMath<T>
{
    private T endSetting;
    private T start;
    private T end;
    private T change;

    protected ValueTween(TweenManager manager, T endSetting, float duration) : base(manager, duration) => this.endSetting = endSetting;

    public void ChangeEnd(T end) => endSetting = end;

    protected abstract T Read();

    protected abstract void Write(T value);

    private protected sealed override void CaptureStart()
    {
        T current = Read();
        T given = IsRelative ? TMath.Add(current, endSetting) : endSetting;
        if (IsFrom)
        {
            start = given;
            end = current;
            change = TMath.Change(given, current);
        }
        else
        {
            start = current;
            end = given;
            // A relative change is taken as given, so a relative turn of 360 degrees turns once round.
            change = IsRelative ? endSetting : TMath.Change(current, endSetting);
        }
    }

    private protected sealed override void ApplyAmount(float amount)
    {
        // The ends are written exactly, free of rounding in start + change.
        T value = amount == 0f ? start : amount == 1f ? end : TMath.Add(start, TMath.Scale(change, amount));
        Write(IsSnapping ? TMath.Snap(value) : value);
    }
}

/// <summary>A tween whose end value can be changed for its next start.</summary>
internal interface IEndValue<T> where T : struct
{
    void ChangeEnd(T end);
}
