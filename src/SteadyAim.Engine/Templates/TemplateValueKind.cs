namespace SteadyAim.Engine;

/// <summary>How the template copier treats a value it finds in a component field.</summary>
internal enum TemplateValueKind
{
    /// <summary>Values, strings and shared assets: the copy holds the same value.</summary>
    Kept,
    /// <summary>Game objects, components and transforms: pointed into the copy when they belong to the template.</summary>
    Remapped,
    /// <summary>Implements <see cref="ICopiedWithTemplate"/>.</summary>
    CopiesItself,
    /// <summary>Has a public method taking a component remapper and returning its own copy.</summary>
    CopiesWithComponentRemap,
    /// <summary>An array of plain values, or of more than one dimension: cloned as it is.</summary>
    ValueArray,
    /// <summary>An array of anything else: rebuilt element by element.</summary>
    Array,
    List,
    Dictionary,
}
