/*
 * Keeps the selection panel in step with the previewed look: its name, the highlighted category
 * button, and the purchase button's text and sprite. SetChanges and Select call the SetButton
 * overloads after a preview or purchase. Panel parts that are not set are skipped.
 */
using Lullabun.Engine;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Decoration;

public abstract partial class RoomDecorator
{
    /// <summary>What the purchase button says for a look unlocked by a video, and the coin mark after a price.</summary>
    public const string VideoLabel = "AD <sprite=1>";
    /// <summary>
    /// Starts with a space because it follows the number: a price of 50 reads "50
    /// &lt;sprite=0&gt;".
    /// </summary>
    public const string CoinMark = " <sprite=0>";

    public void ChangeSelectionPanelName()
    {
        if (objectName is null || current == None) return;
        var look = Catalogue(current)?.Get(previewIndex[current]);
        if (look is null) return;
        // Without a translator the identifier's own name is shown.
        if (Translator.Exists()) Translator.GetTraduction(objectName, look.name);
        else objectName.text = look.name.ToString();
    }

    public void UncolorAllSelectionButtons()
    {
        // Clears all five, so the caller highlights the chosen one afterwards.
        for (var c = 0; c < Categories; c++) Highlight(CategoryButton(c), false);
    }

    /// <summary>A category button's highlight is the first child of the button's parent.</summary>
    private static void Highlight(Button? button, bool on)
    {
        var parent = button?.transform.parent;
        if (parent is not null && parent.childCount > 0) parent.GetChild(0).gameObject.SetActive(on);
    }

    /// <summary>
    /// For owned looks; green marks the one in use.
    /// </summary>
    private void SetButton(TraductionID text, bool green)
    {
        var label = ButtonLabel();
        if (label is not null)
        {
            if (Translator.Exists()) Translator.GetTraduction(label, text);
            else label.text = text.ToString();
        }
        SetSprite(green);
    }

    /// <summary>
    /// For looks not yet owned, hence the default sprite.
    /// </summary>
    private void SetButton(string text)
    {
        var label = ButtonLabel();
        if (label is not null) label.text = text;
        SetSprite(false);
    }

    /// <summary>
    /// The label must be the button's first child.
    /// </summary>
    private Text? ButtonLabel() =>
        purchaseButton is not null && purchaseButton.transform.childCount > 0 ? purchaseButton.transform.GetChild(0).GetComponent<Text>() : null;

    private void SetSprite(bool green)
    {
        if (purchaseButton?.targetGraphic is Image image) image.sprite = green ? greenButtonSprite : defaultButtonSprite;
    }
}
