using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Status;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Rooms.Activities;

/// <summary>
/// Builds the activities menu over a room: a soft veil, a rounded card with its title and one big picture button per
/// activity (photo booth, cake factory, watering, dish washing, dressing, eating, sleeping), and a way back.
/// </summary>
public static class GamesCanvasBuilder
{
    /// <summary>Above the room's general and decoration canvases, under the game's full-screen panels.</summary>
    public const int SortingOrder = 5;

    private const float ButtonSize = 270f;

    public static GamesCanvas Build(Transform parent, RoomCanvasController canvasController)
    {
        var canvas = UiFactory.Canvas("Games canvas", SortingOrder, parent);
        var games = canvas.gameObject.AddComponent<GamesCanvas>();
        games.canvasController = canvasController;

        // Child 0 is the panel: the menu is open exactly while it is active.
        var panel = UiFactory.Fill(canvas.transform, "Panel");
        UiFactory.Picture(panel, null, Palette.Ink.WithAlpha(0.35f));
        var safe = UiFactory.Fill(panel, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        var card = UiFactory.Picture(safe, "Card", Shapes.RoundedPanel(), Palette.Cream, new Vector2(0, -40), new Vector2(980, 1360));
        card.type = ImageType.Sliced;
        var title = UiFactory.Label(card.transform, "Title", "", 96, new Vector2(0, 560), new Vector2(820, 150));
        title.outlineColor = Palette.DeepLilac;
        title.autoSize = true;
        title.fontSizeMin = 56;
        games.title = title;

        var choices = new (string name, Sprite? picture, Action open)[]
        {
            ("Photo booth", ActivityPictures.Camera(), games.OpenCamera),
            ("Cake factory", ActivityPictures.Cake(), games.OpenCakeFactory),
            ("Watering", ActivityPictures.Watering(), games.OpenGardening),
            ("Dish washing", ActivityPictures.DishWashing(), games.OpenDishWashing),
            ("Dressing", ActivityPictures.Dressing(), games.OpenDressing),
            ("Eating", StatusArt.Eating(), games.OpenEating),
            ("Sleeping", ActivityPictures.Sleep(), games.OpenSleeping),
        };
        for (var i = 0; i < choices.Length; i++)
        {
            // Rows of three, the last one centred.
            var row = i / 3;
            var inRow = Math.Min(3, choices.Length - row * 3);
            var x = ((i % 3) - (inRow - 1) / 2f) * 300f;
            var (name, picture, open) = choices[i];
            UiFactory.Button(card.transform, name, picture, Color.white, new Vector2(x, 300 - row * 320), new Vector2(ButtonSize, ButtonSize), open);
        }
        RoomUi.Pictogram(safe, "Back", RoomArt.Back(), new Vector2(120, -120), 170, games.CloseGames, new Vector2(0f, 1f));
        panel.gameObject.SetActive(false);
        return games;
    }
}
