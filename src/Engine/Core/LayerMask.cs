namespace Hookline.Engine.Core;

/// <summary>A bit set of the 32 layers, with the layer name table.</summary>
public struct LayerMask
{
    static readonly string[] names = new string[32];

    static LayerMask() => ResetNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);

    public bool Contains(int layer) => (value & (1 << layer)) != 0;

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] : "";

    /// <summary>The layer of that name, or -1 (also for an empty name: unnamed layers are not found).</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(names, name);

    /// <summary>Names a layer (content sets up its layers at start).</summary>
    public static void SetLayerName(int layer, string name) => names[layer] = name;

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public const int Everything = ~0;

    /// <summary>Back to the built-in names only; every engine run starts so, and its content names the rest.</summary>
    internal static void ResetNames()
    {
        Array.Fill(names, "");
        names[0] = "Default"; names[1] = "TransparentFX"; names[2] = "Ignore Raycast"; names[4] = "Water"; names[5] = "UI";
    }
}
