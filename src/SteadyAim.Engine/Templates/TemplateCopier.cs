using System.Collections;
using System.Numerics;

namespace SteadyAim.Engine;

/// <summary>
/// Builds one copy of a template hierarchy: objects with their names, tags, layers, active flags and transforms,
/// and components with their enabled flags and field values. References into the template point into the copy;
/// everything else is kept. The copy wakes fresh once it is whole.
/// </summary>
internal sealed class TemplateCopier
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = new();
    private readonly Func<EngineObject, EngineObject> remapObject;
    private readonly Func<Component, Component> remapComponent;

    private TemplateCopier()
    {
        remapObject = Remap;
        remapComponent = Remap;
    }

    /// <summary>Copies <paramref name="template"/> and everything under it; with a position it is placed there, else where the template stands (or at its local placement under a parent).</summary>
    public static TemplateCopier Copy(GameObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var copier = new TemplateCopier();
        template.World.Scenes.Build(() =>
        {
            var root = copier.CopyObject(template, null);
            Place(root.Transform, template.Transform, parent, position, rotation);
            foreach (var (source, copy) in copier.components) copier.CopyFields(source, copy);
        });
        return copier;
    }

    /// <summary>The copy of an object, transform or component of the template, or the argument itself when it is not part of it.</summary>
    public T Remap<T>(T target) where T : class => copies.TryGetValue(target, out var copy) ? (T)copy : target;

    private GameObject CopyObject(GameObject source, Transform? copiedParent)
    {
        var copy = new GameObject(source.World, source.Name) { Tag = source.Tag, Layer = source.Layer };
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;
        copy.SetActive(source.ActiveSelf);
        if (copiedParent != null) copy.Transform.SetParent(copiedParent, worldPositionStays: false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;

        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            // Components are only ever added through AddComponent<T>, so every type has a constructor without arguments.
            var made = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copies[component] = made;
            components.Add((component, made));
            copy.AttachComponent(made, null);
            made.Enabled = component.Enabled;
        }
        foreach (var child in source.Transform.Children) CopyObject(child.GameObject, copy.Transform);
        return copy;
    }

    private static void Place(Transform root, Transform template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (parent != null) root.SetParent(parent, worldPositionStays: false);
        if (position is Vector3 p)
            root.SetPositionAndRotation(p, rotation ?? Quaternion.Identity);
        else if (parent == null)
            root.SetPositionAndRotation(template.Position, template.Rotation);
    }

    private void CopyFields(Component source, Component copy)
    {
        foreach (var field in TemplateTypes.CopiedFields(source.GetType()))
        {
            var value = field.GetValue(source);
            var copied = CopyValue(value);
            try { field.SetValue(copy, copied); }
            catch (ArgumentException)
            {
                source.World.Log.Error($"{source.GetType().Name}.{field.Name} on {source.Name}: its copy is a {copied?.GetType().Name}, not a {field.FieldType.Name}; the copy shares the template's value.");
                field.SetValue(copy, value);
            }
        }
    }

    private object? CopyValue(object? value)
    {
        if (value == null) return null;
        var type = value.GetType();
        switch (TemplateTypes.KindOf(type))
        {
            case TemplateValueKind.Remapped:
                return Remap(value);
            case TemplateValueKind.CopiesItself:
                return ((ICopiedWithTemplate)value).CopyForTemplate(remapObject);
            case TemplateValueKind.CopiesWithComponentRemap:
                return TemplateTypes.ComponentRemapCopy(type)!.Invoke(value, new object[] { remapComponent });
            case TemplateValueKind.ValueArray:
                return ((Array)value).Clone();
            case TemplateValueKind.Array:
            {
                var source = (Array)value;
                var array = Array.CreateInstance(type.GetElementType()!, source.Length);
                for (int i = 0; i < source.Length; i++) array.SetValue(CopyValue(source.GetValue(i)), i);
                return array;
            }
            case TemplateValueKind.List:
            {
                var source = (IList)value;
                var list = (IList)Activator.CreateInstance(type, source.Count)!;
                foreach (var item in source) list.Add(CopyValue(item));
                return list;
            }
            case TemplateValueKind.Dictionary:
            {
                var comparer = type.GetProperty(nameof(Dictionary<int, int>.Comparer))!.GetValue(value);
                var dictionary = (IDictionary)Activator.CreateInstance(type, comparer)!;
                foreach (DictionaryEntry entry in (IDictionary)value) dictionary[CopyValue(entry.Key)!] = CopyValue(entry.Value);
                return dictionary;
            }
            default:
                return value;
        }
    }

    private EngineObject Remap(EngineObject target) => Remap<EngineObject>(target);

    private Component Remap(Component target) => Remap<Component>(target);
}
