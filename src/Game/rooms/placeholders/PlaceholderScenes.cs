using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Rooms.Placeholders;

/// <summary>A labelled, coloured stand-in for a room not built yet, with big buttons to the other scenes.</summary>
public static class PlaceholderScenes
{
    public static Action Builder(string scene) => () => Build(scene);

    private static Color ColourOf(string scene) => scene switch
    {
        SceneNames.Entrance or SceneNames.EntranceTutorial => Palette.Peach,
        SceneNames.Kitchen or SceneNames.KitchenTutorial => Palette.Lemon,
        SceneNames.BedRoom or SceneNames.BedroomTutorial => Palette.Lilac,
        SceneNames.Garden => Palette.Mint,
        _ => Palette.Sky,
    };

    /// <summary>The scene name as a placeholder shows it: "Minigame_CakeFactory" reads "CakeFactory", "KitchenTutorial" "Kitchen Tutorial".</summary>
    private static string DisplayName(string scene) =>
        scene.Replace("Minigame_", "", StringComparison.Ordinal).Replace("Tutorial", " Tutorial", StringComparison.Ordinal);

    private static void Build(string scene)
    {
        // Lullabun stands on a 3D stage behind the canvas.
        PlaceholderStage.Build(scene, ColourOf(scene));
        var canvas = UiFactory.Canvas(scene, 0);
        var room = UiFactory.Fill(canvas.transform, scene + " placeholder");
        var safe = UiFactory.Fill(room, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        var controller = room.gameObject.AddComponent<PlaceholderRoom>();
        controller.sceneName = scene;

        // The title sits under the bar, whatever the window's height, so it never covers her.
        var title = UiFactory.Label(safe, "Title", DisplayName(scene), 84, new Vector2(0, -250), new Vector2(1000, 140), anchor: new Vector2(0.5f, 1f));
        title.outlineColor = Palette.DeepLilac;
        CoinLabel(safe, scene);
        // Lullabun's experience bar at the top and the buttons low, out of her way.
        controller.experienceBar = ExperienceBarTemplate.Place(safe, ExperienceBarAt, new Vector2(0.5f, 1f));
        // Under the ad banner where there is one; the tutorial rooms have none, so their bar keeps the top.
        if (!AdsManager.ScenesWithoutBanner.Contains(scene)) controller.experienceBar.gameObject.AddComponent<Topbar>();
        Buttons(safe, scene, controller, 4, new Vector2(250, 140), 262f, 156f, new Vector2(0.5f, 0f), 86f + 2 * 156f);
    }

    /// <summary>Where a room's experience bar stands: top left of centre, leaving the top right to the coin label.</summary>
    public static readonly Vector2 ExperienceBarAt = new(-180, -90);

    /// <summary>The coin label at the top right: it follows the balance and opens the shop when tapped.</summary>
    private static void CoinLabel(RectTransform safe, string scene)
    {
        var (pill, label, _) = CoinCounterArt.Build(safe, "Coins", CoinCounterArt.RoomCorner, new Vector2(1f, 1f));
        // It belongs to the top bar, so it stands under the ad banner with the experience bar.
        if (!AdsManager.ScenesWithoutBanner.Contains(scene)) pill.gameObject.AddComponent<Topbar>();
        pill.gameObject.SetActive(false);
        var counter = pill.gameObject.AddComponent<CoinCounter>();
        counter.label = label;
        pill.gameObject.SetActive(true);
        var press = UiFactory.Picture(UiFactory.Fill(pill, "Press"), null, Color.white.WithAlpha(0f));
        var button = press.gameObject.AddComponent<Button>();
        button.targetGraphic = (Image)pill.GetComponent<Image>()!;
        button.onClick.AddListener(counter.OpenShop);
    }

    /// <summary>One button per other scene, in rows of <paramref name="columns"/> from <paramref name="top"/> down.</summary>
    private static void Buttons(RectTransform parent, string scene, PlaceholderRoom controller, int columns, Vector2 size, float across, float down,
        Vector2 anchor, float top)
    {
        var targets = SceneNames.Playable.Where(s => s != scene).ToArray();
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            var x = (i % columns - (columns - 1) / 2f) * across;
            var y = top - (i / columns) * down;
            var button = UiFactory.Button(parent, "Go " + target, Shapes.Pill(), Color.Lerp(ColourOf(target), Palette.Ink, 0.12f), new Vector2(x, y), size,
                () => controller.GoTo(target), anchor);
            ((Image)button.targetGraphic!).type = ImageType.Sliced;
            var label = UiFactory.Label(button.transform, "Label", DisplayName(target), 40,
                Vector2.Zero, size - new Vector2(20, 20));
            label.wordWrap = true;
            label.outlineColor = Palette.Ink;
        }
    }
}
