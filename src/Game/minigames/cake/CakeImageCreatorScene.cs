using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// Builds the cake icon tool's scene: soft light, the main camera drawing into a square render texture (the pictures'
/// size) with a clear backdrop, a copy of the cake with its slice already taken out (so that the pictures show the
/// inside), and a note on screen saying where the pictures go. Its run writes every decoration, the three starter
/// cakes and the sheet of 64 random cakes, then ends.
/// </summary>
public static class CakeImageCreatorScene
{
    public const int PictureSize = 256;

    public static void Build()
    {
        // Opened straight from the command line, the tool has no boot before it: it keeps its own log.
        if (!LogManager.IsInitialized()) new GameObject("LogManager").AddComponent<LogManager>();
        RenderSettings.ambientSkyColor = new Color(0.66f, 0.62f, 0.7f);
        RenderSettings.ambientGroundColor = new Color(0.52f, 0.48f, 0.52f);
        var sun = new GameObject("Soft light").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(42f, 20f, 0f);
        sun.color = new Color(1f, 0.97f, 0.92f);
        sun.intensity = 0.95f;
        LayerMask.Define(CakeImageCreator.IconLayer, "CakeIcon");

        var texture = new RenderTexture(PictureSize, PictureSize) { name = "Cake icon" };
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0.6f, 3.9f, -4.6f);
        camera.transform.LookAt(new Vector3(0f, 0.95f, 0f));
        camera.fieldOfView = 42f;
        camera.targetTexture = texture;
        camera.backgroundColor = CakeFactoryController.PictureKey;

        var rig = CakeRig.Build(new GameObject("Cake icon stage").transform, "Cake", withSlice: false, CakeImageCreator.CutFrom, CakeImageCreator.CutTo,
            CakeTables.Biscuits().biscuits![0]!.mat[0], CakeTables.Creams().creams![0]!.mat[0]);

        var tool = new GameObject("CakeImageCreator").AddComponent<CakeImageCreator>();
        tool.renderTexture = texture;
        tool.meshRenderer_biscuit = [.. rig.biscuitParts];
        tool.meshRenderer_cream = [.. rig.creamParts];
        tool.meshRenderer_cover = [.. rig.coverParts];
        tool.trTopping = rig.trTopping;
        tool.trDecoration = rig.trDecoration;
        tool.biscuits = CakeTables.Biscuits();
        tool.creams = CakeTables.Creams();
        tool.boxes = CakeTables.Boxes();
        tool.covers = CakeTables.Covers();
        tool.toppings = CakeTables.Toppings();
        tool.decorations = CakeTables.Decorations();
        tool.runEverything = true;
        tool.chosenCakes = [(0, 0, 0, 0, 0), (1, 1, 1, 1, 1), (2, 2, 2, 2, 2)];

        var canvas = UiFactory.Canvas("Cake icon tool canvas", 0);
        UiFactory.Picture(UiFactory.Fill(canvas.transform, "Backdrop"), null, Palette.Cream).raycastTarget = false;
        var note = UiFactory.Label(canvas.transform, "Note", "Cake icons\n→ " + (DataFolderFiles.FolderPath(CakeImageCreator.IconFolder) ?? "?"), 44,
            Vector2.Zero, new Vector2(980, 600), Palette.Ink, FontRole.NormalPlain);
        note.wordWrap = true;
    }
}
