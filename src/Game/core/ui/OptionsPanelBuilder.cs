using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Core.UI;

/// <summary>
/// Builds the options panel over a room: a dimmed backdrop and a pastel card holding the big speaker switch with its
/// tick, the shop's coin and the privacy shield, each with its label, and the way back. The panel starts closed.
/// </summary>
public static class OptionsPanelBuilder
{
    public static OptionsCanvas Build(Transform parent, RoomCanvasController canvasController)
    {
        var canvas = UiFactory.Canvas("Options canvas", 5, parent);
        var options = canvas.gameObject.AddComponent<OptionsCanvas>();
        options.canvasController = canvasController;

        var panel = UiFactory.Fill(canvas.transform, "Options panel");
        var backdrop = UiFactory.Picture(panel, null, new Color(0.25f, 0.18f, 0.35f, 0.45f));
        backdrop.gameObject.AddComponent<Button>().onClick.AddListener(options.CloseOptions);
        var card = UiFactory.Picture(panel, "Card", Shapes.RoundedPanel(), Color.FromHex("#FFF1F6"), new Vector2(0, 40), new Vector2(820, 1120));
        card.type = ImageType.Sliced;
        card.gameObject.AddComponent<Button>();  // a press on the card itself keeps the panel open

        var sound = UiFactory.Button(card.transform, "Sound", OptionsArt.Speaker(), Color.white, new Vector2(0, 250), new Vector2(380, 380), options.SoundOnOff);
        options.tickOnOff = UiFactory.Picture(sound.transform, "Tick", OptionsArt.Tick(), Color.white, new Vector2(120, -120), new Vector2(170, 170));
        options.tickOnOff.raycastTarget = false;
        options.soundsText = UiFactory.Label(card.transform, "Sounds label", "", 56, new Vector2(0, 20), new Vector2(700, 80), Palette.Ink, FontRole.NormalPlain);

        UiFactory.Button(card.transform, "Shop", OptionsArt.Shop(), Color.white, new Vector2(-180, -200), new Vector2(230, 230), options.OpenShop);
        options.shopText = UiFactory.Label(card.transform, "Shop label", "", 44, new Vector2(-180, -350), new Vector2(340, 70), Palette.Ink, FontRole.NormalPlain);
        UiFactory.Button(card.transform, "Privacy", OptionsArt.Privacy(), Color.white, new Vector2(180, -200), new Vector2(230, 230), options.PrivacyPolicy);
        options.privacyPolicyText = UiFactory.Label(card.transform, "Privacy label", "", 44, new Vector2(180, -350), new Vector2(340, 70), Palette.Ink, FontRole.NormalPlain);

        RoomUi.Pictogram(card.transform, "Options back", RoomArt.Back(), new Vector2(0, 40), 170, options.CloseOptions, new Vector2(0.5f, 0f));
        panel.gameObject.SetActive(false);
        return options;
    }
}
