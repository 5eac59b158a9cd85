namespace SteadyAim.Engine;

/// <summary>A tween of any value reached through a getter and a setter.</summary>
internal sealed class AccessorTween<T, TMath> : ValueTween<T, TMath>
    where T : struct
    where TMath : ITweenMath<T>
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;

    public AccessorTween(TweenManager manager, Func<T> getter, Action<T> setter, T end, float duration) : base(manager, end, duration)
    {
        this.getter = getter;
        this.setter = setter;
    }

    protected override T Read() => getter();

    protected override void Write(T value) => setter(value);
}
