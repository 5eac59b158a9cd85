using System.Linq.Expressions;
using System.Reflection;

namespace SteadyAim.Engine;

/// <summary>
/// Finds, once per component type and name, the method an animation event calls, and compiles a direct call to it,
/// so firing an event neither looks up nor boxes anything.
/// </summary>
internal static class AnimationEventMethods
{
    private static readonly Dictionary<(Type, string, AnimationEventArgument), Action<Component, AnimationEvent>?> Cache = new();

    /// <summary>The call for an event on a component of <paramref name="type"/>, or null when it has no such method.</summary>
    public static Action<Component, AnimationEvent>? Find(Type type, string name, AnimationEventArgument argument)
    {
        var key = (type, name, argument);
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var cached)) return cached;
            var call = Compile(type, name, argument);
            Cache[key] = call;
            return call;
        }
    }

    private static Action<Component, AnimationEvent>? Compile(Type type, string name, AnimationEventArgument argument)
    {
        var (method, passesArgument) = FindMethod(type, name, argument);
        if (method == null) return null;
        var component = Expression.Parameter(typeof(Component), "component");
        var e = Expression.Parameter(typeof(AnimationEvent), "e");
        var target = Expression.Convert(component, type);
        var call = passesArgument
            ? Expression.Call(target, method, Expression.Property(e, ArgumentProperty(argument)))
            : Expression.Call(target, method);
        return Expression.Lambda<Action<Component, AnimationEvent>>(call, component, e).Compile();
    }

    // A method taking the event's argument wins over one that takes nothing.
    private static (MethodInfo? Method, bool PassesArgument) FindMethod(Type type, string name, AnimationEventArgument argument)
    {
        var argumentType = ArgumentType(argument);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            if (argumentType != null && t.GetMethod(name, flags, [argumentType]) is { } withArgument) return (withArgument, true);
            if (t.GetMethod(name, flags, Type.EmptyTypes) is { } plain) return (plain, false);
        }
        return (null, false);
    }

    private static Type? ArgumentType(AnimationEventArgument argument) => argument switch
    {
        AnimationEventArgument.Int => typeof(int),
        AnimationEventArgument.Float => typeof(float),
        AnimationEventArgument.String => typeof(string),
        _ => null,
    };

    private static string ArgumentProperty(AnimationEventArgument argument) => argument switch
    {
        AnimationEventArgument.Int => nameof(AnimationEvent.IntArgument),
        AnimationEventArgument.Float => nameof(AnimationEvent.FloatArgument),
        _ => nameof(AnimationEvent.StringArgument),
    };
}
