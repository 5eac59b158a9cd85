using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace SteadyAim.Engine;

/// <summary>What the template copier learns about a type once: the fields it copies and how it treats values of the type.</summary>
internal static class TemplateTypes
{
    private const BindingFlags DeclaredInstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fields = new();
    private static readonly ConcurrentDictionary<Type, TemplateValueKind> kinds = new();
    private static readonly ConcurrentDictionary<Type, MethodInfo?> componentRemapCopies = new();

    /// <summary>
    /// Instance fields of a component type and its bases below <see cref="Component"/>. Engine state of the base classes,
    /// what plays at run time (delegates, routines and their bodies, tweens), which would act on the template, and
    /// fields marked <see cref="NotCopiedWithTemplateAttribute"/> are left out.
    /// </summary>
    public static FieldInfo[] CopiedFields(Type componentType) => fields.GetOrAdd(componentType, static type =>
    {
        var result = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(DeclaredInstanceFields))
            {
                if (field.IsDefined(typeof(NotCopiedWithTemplateAttribute))) continue;
                if (IsPlayback(field.FieldType)) continue;
                result.Add(field);
            }
        }
        return result.ToArray();
    });

    private static bool IsPlayback(Type type) =>
        typeof(Delegate).IsAssignableFrom(type) || type == typeof(Routine)
        || typeof(IEnumerator).IsAssignableFrom(type) || typeof(Tween).IsAssignableFrom(type);

    public static TemplateValueKind KindOf(Type type) => kinds.GetOrAdd(type, Classify);

    /// <summary>The public method that copies a value with a component remapper, such as a UI event's.</summary>
    public static MethodInfo? ComponentRemapCopy(Type type) => componentRemapCopies.GetOrAdd(type, static t =>
    {
        foreach (var method in t.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 1 && parameters[0].ParameterType == typeof(Func<Component, Component>) && t.IsAssignableFrom(method.ReturnType))
                return method;
        }
        return null;
    });

    private static TemplateValueKind Classify(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return TemplateValueKind.Kept;
        if (typeof(EngineObject).IsAssignableFrom(type) || type == typeof(Transform)) return TemplateValueKind.Remapped;
        if (typeof(ICopiedWithTemplate).IsAssignableFrom(type)) return TemplateValueKind.CopiesItself;
        if (type.IsArray)
        {
            if (type.GetArrayRank() != 1) return TemplateValueKind.ValueArray;
            var element = type.GetElementType()!;
            return element.IsValueType || element == typeof(string) ? TemplateValueKind.ValueArray : TemplateValueKind.Array;
        }
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>)) return TemplateValueKind.List;
            if (definition == typeof(Dictionary<,>)) return TemplateValueKind.Dictionary;
        }
        if (ComponentRemapCopy(type) != null) return TemplateValueKind.CopiesWithComponentRemap;
        return TemplateValueKind.Kept;
    }
}
