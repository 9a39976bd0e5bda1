/*
 * Stores layer n as bit n of one int. The names sit in a static table shared by all masks: Define
 * writes it, and GetMask looks names up there through NameToLayer, so a name must be defined
 * before a mask is built from it.
 */
namespace Lullabun.Engine;

/// <summary>A set of layers (0 to 31) as bits, with the layer names the project defines.</summary>
public struct LayerMask
{
    private static readonly string[] Names = CreateDefaultNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    public const int AllLayers = ~0;

    /// <summary>Names a layer; scene builders call it before using the name.</summary>
    public static void Define(int layer, string name)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer));
        Names[layer] = name;
    }

    public static int NameToLayer(string name)
    {
        // The search stops at the first match, so a name given to two layers finds the lower
        // number.
        for (var i = 0; i < Names.Length; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? Names[layer] : "";

    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            // An unknown name adds no bit: "Water" (4), "UI" (5) and an undefined name give 16 |
            // 32 = 48.
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public readonly bool Contains(int layer) => (value & (1 << layer)) != 0;

    private static string[] CreateDefaultNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
