namespace SteadyAim.Engine;

/// <summary>
/// A set of layers (bit n for layer n, 0..31), and the names of the layers. Layer 0 is "Default"; scene builders
/// name the others at set-up with <see cref="SetLayerName"/>. Names are shared by every world, like project settings.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;
    public const string DefaultLayerName = "Default";

    private static readonly string?[] names = CreateNames();

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => (uint)layer < LayerCount && (Value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names are logged and left out.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0) Log.Error($"LayerMask.GetMask: no layer is named \"{name}\".");
            else mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < LayerCount; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => (uint)layer < LayerCount ? names[layer] ?? "" : "";

    /// <summary>Names a layer from 1 to 31. Layer 0 stays "Default", and a name belongs to one layer only.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer >= LayerCount || layer == 0 || string.IsNullOrWhiteSpace(name))
        {
            Log.Error($"SetLayerName: layer must be 1..31 and the name not empty; got {layer} \"{name}\".");
            return;
        }
        int owner = NameToLayer(name);
        if (owner >= 0 && owner != layer)
        {
            Log.Error($"SetLayerName: \"{name}\" already names layer {owner}; layer {layer} keeps its name.");
            return;
        }
        names[layer] = name;
    }

    private static string?[] CreateNames()
    {
        var table = new string?[LayerCount];
        table[0] = DefaultLayerName;
        return table;
    }
}
