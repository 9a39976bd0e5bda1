using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;

namespace Lullabun.Game.Rooms.Placeholders;

/// <summary>A labelled, coloured stand-in for every room and activity scene, with big buttons to the others.</summary>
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

    private static Sprite? PictureOf(string scene) => scene switch
    {
        SceneNames.CakeFactory => ActivityPictures.Cake(),
        SceneNames.Watering => ActivityPictures.Watering(),
        SceneNames.Dishwashing => ActivityPictures.DishWashing(),
        SceneNames.Dressing => ActivityPictures.Dressing(),
        SceneNames.Photo => ActivityPictures.Camera(),
        SceneNames.BedRoom or SceneNames.BedroomTutorial => ActivityPictures.Sleep(),
        _ => null,
    };

    /// <summary>The scene name as a placeholder shows it: "Minigame_CakeFactory" reads "CakeFactory", "KitchenTutorial" "Kitchen Tutorial".</summary>
    private static string DisplayName(string scene) =>
        scene.Replace("Minigame_", "", StringComparison.Ordinal).Replace("Tutorial", " Tutorial", StringComparison.Ordinal);

    private static void Build(string scene)
    {
        var canvas = UiFactory.Canvas(scene, 0);
        var room = UiFactory.Fill(canvas.transform, scene + " placeholder");
        UiFactory.Picture(room, null, ColourOf(scene));
        var safe = UiFactory.Fill(room, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        var controller = room.gameObject.AddComponent<PlaceholderRoom>();
        controller.sceneName = scene;

        var picture = PictureOf(scene);
        UiFactory.Picture(safe, "Picture", picture ?? BootArt.SplashTitle(), Color.white, new Vector2(0, 300), new Vector2(520, 520));
        var title = UiFactory.Label(safe, "Title", DisplayName(scene), 96, new Vector2(0, 640), new Vector2(1000, 160));
        title.outlineColor = Palette.DeepLilac;
        // Rooms show Lullabun's experience bar at the top; the activities do not.
        if (!SceneNames.IsActivity(scene))
            controller.experienceBar = ExperienceBarTemplate.Place(safe, new Vector2(0, -90), new Vector2(0.5f, 1f));

        var targets = SceneNames.Playable.Where(s => s != scene).ToArray();
        const int columns = 3;
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            var x = (i % columns - 1) * 330f;
            var y = -40f - (i / columns) * 200f;
            var button = UiFactory.Button(safe, "Go " + target, Shapes.Pill(), Color.Lerp(ColourOf(target), Palette.Ink, 0.12f), new Vector2(x, y), new Vector2(310, 170),
                () => controller.GoTo(target));
            ((Image)button.targetGraphic!).type = ImageType.Sliced;
            var label = UiFactory.Label(button.transform, "Label", DisplayName(target), 40,
                Vector2.Zero, new Vector2(290, 150));
            label.wordWrap = true;
            label.outlineColor = Palette.Ink;
        }
    }
}
