using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Minigames.Cake;

// Putting the chosen part on the cake, and cutting the slice once the decoration is on.
public sealed partial class CakeFactoryController
{
    public const string PortionName = "cakePortion";

    /// <summary>Applies row <paramref name="value"/> of the current step's table to the cake and plays the step.</summary>
    public void Select(int value)
    {
        if (!CustomInputManager.inputAllowed) return;
        CustomInputManager.inputAllowed = false;
        if (downBar is not null) downBar.SetActive(false);
        switch (actualPart)
        {
            case Parts.BISCUIT when biscuits?.biscuits is { } list && value >= 0 && value < list.Count && list[value] is { } b:
                ApplyBiscuit(biscuitParts, b.mat, threeByPairs: true);
                break;
            case Parts.CREAM when creams?.creams is { } list && value >= 0 && value < list.Count && list[value] is { } c:
                ApplyCream(creamParts, c.mat, byPairs: true);
                break;
            case Parts.COVER when covers?.covers is { } list && value >= 0 && value < list.Count && list[value] is { } v:
                foreach (var part in coverParts) part.material = v.mat;
                break;
            case Parts.TOPING when toppings?.toppings is { } list && value >= 0 && value < list.Count && list[value]?.template is { } t && trTopping is not null:
                PutOnCake(t, trTopping);
                break;
            case Parts.DECORATION when decorations?.decorations is { } list && value >= 0 && value < list.Count && list[value]?.template is { } d && trDecoration is not null:
                PutOnCake(d, trDecoration);
                CutSlice();
                break;
            case Parts.BOX when boxes?.boxes is { } list && value >= 0 && value < list.Count && list[value] is { } x:
                foreach (var part in boxParts) part.material = x.mat;
                break;
            default:
                LogManager.Log("Nothing to put on the cake for " + actualPart + " number " + value, LogManager.LogType.WARNING);
                break;
        }
        HideButtons();
        StartCoroutine(StepRoutine());
    }

    /// <summary>Dresses the sponge layers: three materials go one a layer (by pairs in the factory, where each layer is a
    /// body and its slice, or one a renderer in the icon tool), two give the bottom pair the first and the rest the
    /// second, one goes everywhere; any other count leaves the sponge as it was and says so once per renderer.</summary>
    public static void ApplyBiscuit(MeshRenderer[] parts, IReadOnlyList<Material> mat, bool threeByPairs)
    {
        for (var k = 0; k < parts.Length; k++)
        {
            switch (mat.Count)
            {
                case 3:
                    // A longer rig than the table reaches keeps the last material rather than reading past the list.
                    parts[k].material = mat[Math.Min(threeByPairs ? Math.Min(k / 2, 3) : k, 2)];
                    break;
                case 2:
                    parts[k].material = mat[k <= 1 ? 0 : 1];
                    break;
                case 1:
                    parts[k].material = mat[0];
                    break;
                default:
                    LogManager.Log("MaterialsAmount: " + mat.Count, LogManager.LogType.DEBUG);
                    break;
            }
        }
    }

    /// <summary>One material for every cream renderer, otherwise one per layer (by pairs in the factory).</summary>
    public static void ApplyCream(MeshRenderer[] parts, IReadOnlyList<Material> mat, bool byPairs)
    {
        if (mat.Count == 0)
        {
            LogManager.Log("MaterialsAmount: 0", LogManager.LogType.DEBUG);
            return;
        }
        for (var k = 0; k < parts.Length; k++)
            parts[k].material = mat.Count == 1 ? mat[0] : mat[Math.Min(byPairs ? Math.Min(k / 2, 1) : k, mat.Count - 1)];
    }

    /// <summary>Makes the template under <paramref name="holder"/> and puts it on the layer "Cake": the instance, its leaf
    /// children and the children of its children that have children (those middle nodes keep their own layer).</summary>
    public static GameObject PutOnCake(Prefab template, Transform holder)
    {
        var instance = Instantiate(template, holder);
        instance.transform.localPosition = Vector3.Zero;
        SetCakeLayer(instance.transform, CakeRig.CakeLayer());
        return instance;
    }

    public static void SetCakeLayer(Transform instance, int layer)
    {
        instance.gameObject.layer = layer;
        for (var i = 0; i < instance.childCount; i++)
        {
            var child = instance.GetChild(i);
            if (child.childCount == 0)
            {
                child.gameObject.layer = layer;
                continue;
            }
            for (var j = 0; j < child.childCount; j++) child.GetChild(j).gameObject.layer = layer;
        }
    }

    /// <summary>The signed angle from the X axis to <paramref name="local"/>'s (x, z), wrapped into 0..360 degrees.</summary>
    public static float PlaneAngle(Vector3 local)
    {
        var angle = MathF.Atan2(local.Z, local.X) * Mathf.Rad2Deg;
        return angle < 0f ? angle + 360f : angle;
    }

    /// <summary>Parts the slice from the cake: the slice renderers of every layer, and the topping pieces standing on it.</summary>
    public void CutSlice()
    {
        if (biscuitParts.Length < 2)
        {
            LogManager.Log("The cake has no slice to cut", LogManager.LogType.WARNING);
            return;
        }
        var portion = new GameObject(PortionName).transform;
        portion.position = biscuitParts[1].transform.position;
        MoveOdd(biscuitParts, portion);
        MoveOdd(creamParts, portion);
        MoveOdd(coverParts, portion);
        if (trTopping is not null)
        {
            var nodes = new List<Transform>();
            Collect(trTopping, nodes);
            foreach (var node in nodes)
            {
                var local = trTopping.InverseTransformPoint(node.position);
                var angle = PlaneAngle(local);
                LogManager.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}", node.name, angle), LogManager.LogType.DEBUG);
                if (angle > CakeMeshes.SliceFrom && angle < CakeMeshes.SliceTo) node.SetParent(portion, true);
            }
        }
        trPortion = portion;
    }

    private static void MoveOdd(MeshRenderer[] parts, Transform portion)
    {
        for (var k = 1; k < parts.Length; k += 2) parts[k].transform.SetParent(portion, true);
    }

    private static void Collect(Transform node, List<Transform> into)
    {
        into.Add(node);
        for (var i = 0; i < node.childCount; i++) Collect(node.GetChild(i), into);
    }
}
