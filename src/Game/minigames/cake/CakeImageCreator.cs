using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The cake icon tool: next to a copy of the cake, it photographs single decorations, chosen cakes and a sheet of 64
/// random cakes, and writes them as PNG files into the icon folder of the data folder. It never writes anywhere else.
/// </summary>
public sealed class CakeImageCreator : Behaviour
{
    /// <summary>The icon folder, inside the data folder.</summary>
    public const string IconFolder = "Resources/Images/CakeIcons/";
    public const string SheetFile = "cakeSpriteSheet.png";
    public const int SheetSide = 8;
    public const int IconLayer = 13;

    public RenderTexture? renderTexture;
    public List<MeshRenderer> meshRenderer_biscuit = [];
    public List<MeshRenderer> meshRenderer_cream = [];
    public List<MeshRenderer> meshRenderer_cover = [];
    public Transform? trTopping;
    public Transform? trDecoration;
    public BiscuitsScriptable? biscuits;
    public CreamsScriptable? creams;
    public BoxesScriptable? boxes;
    public CoversScriptable? covers;
    public ToppingsScriptable? toppings;
    public DecorationsScriptable? decorations;
    public Camera? cam;
    public BiscuitID biscuitID;
    public CreamID creamID;
    public CoverID coverID;
    public ToppingID toppingID;
    public DecorationID decorationID;
    public BiscuitID minBiscuitID = BiscuitID.NORMAL, maxBiscuitID = BiscuitID.CARROT;
    public CreamID minCreamID = CreamID.CHOCOLATE_CREAM, maxCreamID = CreamID.AGUAMARINE;
    public CoverID minCoverID = CoverID.CHOCOLATE, maxCoverID = CoverID.VELVET;
    public ToppingID minToppingID = ToppingID.BLUEBERRY, maxToppingID = ToppingID.RAINBOW_CHIPS;
    public DecorationID minDecorationID = DecorationID.DONUT_1, maxDecorationID = DecorationID.STRAWBERRY;

    /// <summary>The topping's pieces between these angles are left off the pictures: that is where the slice was cut.</summary>
    public const float CutFrom = 265f, CutTo = 325f;

    /// <summary>Set by the tool's scene: once the decorations are done, the chosen cakes and the sheet follow, and the run ends.</summary>
    public bool runEverything;

    /// <summary>The cakes the tool writes after the decorations (rows of biscuit, cream, cover, topping, decoration).</summary>
    public List<(int biscuit, int cream, int cover, int topping, int decoration)> chosenCakes = [];

    /// <summary>False once a picture could not be read or written: the run ends there.</summary>
    public bool healthy { get; private set; } = true;

    /// <summary>Every file this run has written, in order.</summary>
    public List<string> written { get; } = [];

    protected override void Start() => StartCoroutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        cam = Camera.main;
        for (var l = (int)minDecorationID; l <= (int)maxDecorationID && healthy; l++)
        {
            decorationID = (DecorationID)l;
            ClearHolder(trDecoration);
            if (trDecoration is not null && Row(decorations?.decorations, l)?.template is { } template)
            {
                var instance = Instantiate(template, trDecoration);
                instance.transform.localPosition = Vector3.Zero;
                SetLayer(instance.transform, IconLayer);
            }
            yield return SaveCustomImage(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Decoration_{0}", l));
        }
        if (!runEverything) yield break;
        foreach (var cake in chosenCakes)
        {
            if (!healthy) break;
            biscuitID = (BiscuitID)cake.biscuit;
            creamID = (CreamID)cake.cream;
            coverID = (CoverID)cake.cover;
            toppingID = (ToppingID)cake.topping;
            decorationID = (DecorationID)cake.decoration;
            SetChanges(cake.biscuit, cake.cream, cake.cover, cake.topping, cake.decoration);
            // The cake as dressed is drawn at the end of this frame; the picture is read after that.
            yield return new WaitForEndOfFrame();
            yield return null;
            SaveImage();
        }
        if (healthy) yield return CreateSpriteSheet();
        LogManager.Log(healthy ? "Cake icons written to " + DataFolderFiles.FolderPath(IconFolder) : "The cake icons stopped at a picture that failed",
            healthy ? LogManager.LogType.DEBUG : LogManager.LogType.ERROR);
        Application.Quit();
    }

    /// <summary>The file name of a cake: the names of its five parts, for example NORMAL_CREAM_MERINGUE_BLUEBERRY_DONUT_1.png.</summary>
    public static string CakeFileName(BiscuitID b, CreamID c, CoverID v, ToppingID t, DecorationID d) => $"{b}_{c}_{v}_{t}_{d}.png";

    /// <summary>Dresses the cake: the sponge, cream and cover of the given rows, with the topping and decoration rows of
    /// <see cref="toppingID"/> and <see cref="decorationID"/> (set them first).</summary>
    public void SetChanges(int biscuitIndex, int creamIndex, int coverIndex, int toppingIndex, int decoartionIndex)
    {
        _ = toppingIndex;
        _ = decoartionIndex;
        if (Row(biscuits?.biscuits, biscuitIndex) is { } b) CakeFactoryController.ApplyBiscuit([.. meshRenderer_biscuit], b.mat, threeByPairs: false);
        if (Row(creams?.creams, creamIndex) is { } c) CakeFactoryController.ApplyCream([.. meshRenderer_cream], c.mat, byPairs: false);
        if (Row(covers?.covers, coverIndex)?.mat is { } cover)
        {
            foreach (var part in meshRenderer_cover) part.material = cover;
            cover.SetFloat(Material.RevealProperty, 1f);
        }
        ClearHolder(trTopping);
        if (trTopping is not null && Row(toppings?.toppings, (int)toppingID)?.template is { } topping)
        {
            var instance = Instantiate(topping, trTopping);
            instance.transform.localPosition = Vector3.Zero;
            var nodes = new List<Transform>();
            Collect(trTopping, nodes);
            foreach (var node in nodes)
            {
                var angle = CakeFactoryController.PlaneAngle(trTopping.InverseTransformPoint(node.position));
                LogManager.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}", node.name, angle), LogManager.LogType.DEBUG);
                if (angle > CutFrom && angle < CutTo) Remove(node);
            }
        }
        ClearHolder(trDecoration);
        if (trDecoration is not null && Row(decorations?.decorations, (int)decorationID)?.template is { } decoration)
            Instantiate(decoration, trDecoration).transform.localPosition = Vector3.Zero;
    }

    /// <summary>Writes the current cake, read from the render texture as it stands.</summary>
    public void SaveImage()
    {
        var size = cam?.targetTexture ?? renderTexture;
        if (size is null) return;
        var picture = Read(size.width, size.height);
        if (picture is null) return;
        Write(CakeFileName(biscuitID, creamID, coverID, toppingID, decorationID), picture);
    }

    /// <summary>Photographs 64 random cakes and joins them into the sheet, eight by eight.</summary>
    public IEnumerator CreateSpriteSheet()
    {
        var size = cam?.targetTexture ?? renderTexture;
        if (size is null) yield break;
        int width = size.width, height = size.height;
        var grid = new Texture2D?[SheetSide, SheetSide];
        for (var n = 0; n < SheetSide * SheetSide; n++)
        {
            biscuitID = (BiscuitID)RandomSource.Range(0, Length(biscuits?.biscuits));
            creamID = (CreamID)RandomSource.Range(0, Length(creams?.creams));
            coverID = (CoverID)RandomSource.Range(0, Length(covers?.covers));
            toppingID = (ToppingID)RandomSource.Range(0, Length(toppings?.toppings));
            decorationID = (DecorationID)RandomSource.Range(0, Length(decorations?.decorations));
            SetChanges((int)biscuitID, (int)creamID, (int)coverID, (int)toppingID, (int)decorationID);
            yield return new WaitForEndOfFrame();
            var picture = Read(width, height);
            if (picture is null) yield break;
            grid[n / SheetSide, n % SheetSide] = picture;
            yield return null;
        }
        SaveSpriteSheet(grid, width, height);
        LogManager.Log("Completed", LogManager.LogType.DEBUG);
    }

    /// <summary>Joins the grid into one picture: cell (i, j) at x = w × i, y = h × j from the bottom-left corner.</summary>
    public void SaveSpriteSheet(Texture2D?[,] array, int imageWidthPixels, int imageHeightPixels)
    {
        var sheet = Join(array, imageWidthPixels, imageHeightPixels);
        Write(SheetFile, sheet);
    }

    public static Texture2D Join(Texture2D?[,] array, int w, int h)
    {
        var sheet = new Texture2D(w * array.GetLength(0), h * array.GetLength(1)) { name = "Cake sheet" };
        var target = sheet.pixelSpan;
        for (var i = 0; i < array.GetLength(0); i++)
            for (var j = 0; j < array.GetLength(1); j++)
            {
                if (array[i, j] is not { } cell) continue;
                var source = cell.pixelSpan;
                for (var y = 0; y < h && y < cell.height; y++)
                    for (var x = 0; x < w && x < cell.width; x++)
                        target[(h * j + y) * sheet.width + w * i + x] = source[y * cell.width + x];
            }
        sheet.Apply();
        return sheet;
    }

    /// <summary>Writes the render texture, after this frame has been drawn, as <paramref name="imageStr"/>.png.</summary>
    public IEnumerator SaveCustomImage(string imageStr)
    {
        if (renderTexture is null)
        {
            Fail("renderTexture is null");
            yield break;
        }
        yield return new WaitForEndOfFrame();
        var picture = Read(renderTexture.width, renderTexture.height);
        if (picture is null) yield break;
        Write(imageStr + ".png", picture);
        LogManager.Log("Complete", LogManager.LogType.DEBUG);
    }

    private Texture2D? Read(int width, int height)
    {
        if (renderTexture is null)
        {
            Fail("renderTexture is null");
            return null;
        }
        var picture = new Texture2D(width, height) { name = "Cake icon" };
        RenderTexture.active = renderTexture;
        var read = picture.ReadPixels(new Rect(0, 0, width, height), 0, 0);
        RenderTexture.active = null;
        if (!read)
        {
            Fail("The cake picture could not be read");
            return null;
        }
        CakeFactoryController.ClearBackground(picture);
        picture.Apply();
        return picture;
    }

    private void Write(string file, Texture2D picture)
    {
        var bytes = picture.EncodeToPNG();
        var path = bytes is null ? null : DataFolderFiles.Write(IconFolder, file, bytes);
        if (path is null)
        {
            Fail(file + " could not be written");
            return;
        }
        written.Add(path);
    }

    private void Fail(string why)
    {
        healthy = false;
        LogManager.Log(why, LogManager.LogType.ERROR);
        StopAllCoroutines();
        if (runEverything) Application.Quit();
    }

    private static T? Row<T>(List<T?>? list, int i) where T : class => list is not null && i >= 0 && i < list.Count ? list[i] : null;

    private static int Length<T>(List<T>? list) => list?.Count ?? 0;

    /// <summary>Takes a node off the picture at once (a destroyed object is still drawn in the frame it was destroyed in).</summary>
    private static void Remove(Transform node)
    {
        node.gameObject.SetActive(false);
        Destroy(node.gameObject);
    }

    private static void ClearHolder(Transform? holder)
    {
        if (holder is null) return;
        for (var i = holder.childCount - 1; i >= 0; i--)
        {
            var child = holder.GetChild(i);
            // Parted from the holder too, so that the next template is child 0 and no old piece is measured again.
            child.SetParent(null, true);
            Remove(child);
        }
    }

    private static void SetLayer(Transform node, int layer)
    {
        node.gameObject.layer = layer;
        for (var i = 0; i < node.childCount; i++) SetLayer(node.GetChild(i), layer);
    }

    private static void Collect(Transform node, List<Transform> into)
    {
        into.Add(node);
        for (var i = 0; i < node.childCount; i++) Collect(node.GetChild(i), into);
    }
}
