using System.Reflection;

namespace SteadyAim.Engine;

/// <summary>
/// A listener set up like scene data: a target component and the name of one of its public methods, with an
/// optional fixed argument. The method is looked up once, when the listener is made; a missing one is logged and the listener does nothing.
/// </summary>
public sealed class PersistentListener
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private PersistentListener(Component target, string methodName, PersistentArgument argument, object? value)
    {
        Target = target;
        MethodName = methodName;
        Argument = argument;
        ArgumentValue = value;
    }

    public Component Target { get; }
    public string MethodName { get; }
    public PersistentArgument Argument { get; }

    /// <summary>The fixed argument (an int, float, string or bool), or null.</summary>
    public object? ArgumentValue { get; }

    /// <summary>False when the method was not found; the listener is then skipped.</summary>
    public bool IsResolved => Call != null || ValueCall != null;

    internal Action? Call { get; private set; }

    /// <summary>An <see cref="Action{T}"/> taking the event's value, for <see cref="PersistentArgument.EventValue"/>.</summary>
    internal Delegate? ValueCall { get; private set; }

    /// <summary>Makes and resolves a listener; <paramref name="eventValueType"/> is the event's value type, if it has one.</summary>
    internal static PersistentListener Create(Component target, string methodName, PersistentArgument argument, object? value, Type? eventValueType)
    {
        var listener = new PersistentListener(target, methodName, argument, value);
        listener.Resolve(eventValueType);
        return listener;
    }

    /// <summary>The same binding on another target, resolved again there.</summary>
    internal PersistentListener Retarget(Component target, Type? eventValueType) => Create(target, MethodName, Argument, ArgumentValue, eventValueType);

    private void Resolve(Type? eventValueType)
    {
        if (Target == null)
        {
            Log.Error($"UI event listener '{MethodName}' has no target; ignored.");
            return;
        }
        var type = Target.GetType();
        Type? parameter = Argument switch
        {
            PersistentArgument.Int => typeof(int),
            PersistentArgument.Float => typeof(float),
            PersistentArgument.String => typeof(string),
            PersistentArgument.Bool => typeof(bool),
            PersistentArgument.EventValue => eventValueType,
            _ => null,
        };
        if (Argument == PersistentArgument.EventValue && parameter == null)
        {
            Log.Error($"UI event listener {type.Name}.{MethodName} wants the event's value, but the event has none; ignored.");
            return;
        }
        var method = type.GetMethod(MethodName, PublicInstance, parameter == null ? Type.EmptyTypes : new[] { parameter });
        if (method == null || method.ReturnType != typeof(void))
        {
            string signature = parameter == null ? "()" : $"({parameter.Name})";
            Log.Error($"UI event listener: no public void {type.Name}.{MethodName}{signature} on '{Target.Name}'; ignored.");
            return;
        }
        switch (Argument)
        {
            case PersistentArgument.None: Call = method.CreateDelegate<Action>(Target); break;
            case PersistentArgument.Int: Call = Bind(method, (int)ArgumentValue!); break;
            case PersistentArgument.Float: Call = Bind(method, (float)ArgumentValue!); break;
            case PersistentArgument.String: Call = Bind(method, (string?)ArgumentValue); break;
            case PersistentArgument.Bool: Call = Bind(method, (bool)ArgumentValue!); break;
            case PersistentArgument.EventValue: ValueCall = method.CreateDelegate(typeof(Action<>).MakeGenericType(parameter!), Target); break;
        }
    }

    private Action Bind<T>(MethodInfo method, T argument)
    {
        var call = method.CreateDelegate<Action<T>>(Target);
        return () => call(argument);
    }

    /// <summary>Whether a public method of that name takes the given value type; used to prefer the event's value.</summary>
    internal static bool HasMethodTaking(Component target, string methodName, Type parameter) =>
        target != null && target.GetType().GetMethod(methodName, PublicInstance, new[] { parameter }) is { ReturnType: var r } && r == typeof(void);

    public override string ToString() => $"{Target?.GetType().Name}.{MethodName}({ArgumentValue})";
}
