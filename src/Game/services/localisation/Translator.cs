/*
 * Loads the translation table once at start and then writes translated texts into labels on
 * request. Awake claims the single instance, and LoadTraductions builds the maps between
 * identifiers and names before it reads the file, because rows are matched to identifiers by name.
 * The static GetTraduction overloads work through that instance: they look up the row, let
 * LanguageTable pick column and font group, choose the font with FontFor and write the label with
 * Fill. When the instance or a row is missing, they log an error and leave the label as it was.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Localisation;

/// <summary>Fills text labels with the words of a text identifier in the device's language, in that language's font.</summary>
public sealed partial class Translator : PersistentService<Translator>
{
    private const string ResourcePath = "Texts/Json/Traducciones";
    private const string ResourceFile = ResourcePath + ".json";

    /// <summary>
    /// Null until Awake has claimed the instance, so readers check for that before a lookup.
    /// </summary>
    public Dictionary<TraductionID, Traduction>? traductions;
    public readonly Dictionary<TraductionID, string> traductionToString = new();
    /// <summary>
    /// The reverse of traductionToString. The comparison is ordinal, so a row's id must match the
    /// identifier's name exactly, including case.
    /// </summary>
    public readonly Dictionary<string, TraductionID> stringToTraduction = new(StringComparer.Ordinal);

    /// <summary>Column number to JSON key, as the sheet converter writes them.</summary>
    public IReadOnlyList<string> headJson = [];

    // The fonts each language group uses; set by the scene, the defaults are the engine's roles.
    public FontRole? normalFont = FontRole.NormalOutlined;
    /// <summary>
    /// Used for one-line Latin labels whose colour is not pure white; see FontFor.
    /// </summary>
    public FontRole? normalWithoutOutline = FontRole.NormalPlain;
    public FontRole? russianFont = FontRole.Russian;
    public FontRole? chineseFont = FontRole.Chinese;
    public FontRole? coreanFont = FontRole.Korean;
    public FontRole? japanFont = FontRole.Japanese;

    protected override void Awake()
    {
        // A copy that fails to claim the instance stops here, without loading the file or filling
        // its maps.
        if (!ClaimInstance()) return;
        headJson = TranslatorCsvToJson.headJson;
        traductions = new Dictionary<TraductionID, Traduction>();
        LoadTraductions();
    }

    // A later copy leaves the first one in charge without a word.
    protected override bool ReportsDuplicates => false;

    public static bool Exists() => instance != null;

    public void CreateDictionaries()
    {
        // MAX_VALUES is the exclusive end of the range and gets no entry, which leaves it free to
        // mean "not found" in GetTraductionFromString. TryAdd lets this run again without throwing
        // on names already present.
        for (var value = 0; value < (int)TraductionID.MAX_VALUES; value++)
        {
            var id = (TraductionID)value;
            var name = id.ToString();
            traductionToString.TryAdd(id, name);
            stringToTraduction.TryAdd(name, id);
        }
    }

    /// <summary>
    /// Adds the file's rows to the table. Entries already present stay, so a second call does not
    /// replace loaded texts; it logs each repeated row as a duplicate.
    /// </summary>
    public void LoadTraductions()
    {
        // This has to precede Read, which receives stringToTraduction.ContainsKey as its test:
        // with an empty map every row would count as unknown and come back with only its id.
        CreateDictionaries();
        var text = Resources.LoadText(ResourceFile);
        if (string.IsNullOrWhiteSpace(text))
        {
            LogManager.Log("Assets/Resources/Texts/Traductions.json not found", LogManager.LogType.ERROR);
            return;
        }
        var rows = TranslationFileReader.Read(text, ResourceFile, stringToTraduction.ContainsKey);
        // Read has already reported why it returned null, so nothing is logged again here.
        if (rows is null) return;
        if (rows.Count == 0)
        {
            LogManager.Log($"Translation file '{ResourceFile}' has no rows", LogManager.LogType.ERROR);
            return;
        }
        traductions ??= new Dictionary<TraductionID, Traduction>();
        foreach (var row in rows)
        {
            // Rows naming no identifier (a copied header row) are skipped; the first row of an identifier wins.
            if (!stringToTraduction.TryGetValue(row.id, out var id)) continue;
            if (!traductions.TryAdd(id, row))
                LogManager.Log($"Translation file '{ResourceFile}' has a second row for {row.id}; the first is kept", LogManager.LogType.ERROR);
        }
    }

    /// <summary>
    /// Gives an empty string for a value outside the map, MAX_VALUES included.
    /// </summary>
    public string GetStringFromTraduction(TraductionID id) => traductionToString.TryGetValue(id, out var name) ? name : "";

    /// <summary>
    /// An unknown name gives MAX_VALUES, so callers must test for it before using the result as an
    /// identifier.
    /// </summary>
    public TraductionID GetTraductionFromString(string idStr) =>
        stringToTraduction.TryGetValue(idStr, out var id) ? id : TraductionID.MAX_VALUES;

    /// <summary>Puts the text of <paramref name="id"/> into <paramref name="label"/> in the device language.</summary>
    public static void GetTraduction(Text label, TraductionID id)
    {
        var t = instance;
        if (t == null)
        {
            LogManager.Log("Translator is null", LogManager.LogType.ERROR);
            return;
        }
        if (t.traductions is null || !t.traductions.TryGetValue(id, out var row))
        {
            LogManager.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Traduction not found: {0}", id), LogManager.LogType.ERROR);
            return;
        }
        var choice = LanguageTable.For(DeviceInfo.systemLanguage);
        // The label's current colour takes part in the choice, so set the colour before calling; a
        // later change does not switch the font.
        var font = t.FontFor(choice.fontGroup, label.color, twoLine: false);
        if (choice.fontGroup == FontGroup.Other)
        {
            // A null font role leaves the label's own font in place, and the text is still
            // written.
            if (font is { } f) label.font = f;
        }
        else if (font is { } f && label.font != f)
        {
            label.font = f;
        }
        Fill(label, LanguageTable.Column(row, choice.column));
    }

    /// <summary>Puts the texts of two identifiers on two lines of one label.</summary>
    public static void GetTraduction(Text? label, TraductionID id_1, TraductionID id_2)
    {
        var t = instance;
        if (t == null)
        {
            LogManager.Log("Translator is null", LogManager.LogType.ERROR);
            return;
        }
        if (label is null)
        {
            LogManager.Log("Text in GetTraduction is null", LogManager.LogType.ERROR);
            return;
        }
        if (t.traductions is null)
        {
            LogManager.Log("Translator.traductions is null", LogManager.LogType.ERROR);
            return;
        }
        var missing = false;
        // Both identifiers are checked before giving up, so one call reports both gaps, and the
        // indexers below cannot miss a key.
        foreach (var id in new[] { id_1, id_2 })
        {
            if (t.traductions.ContainsKey(id)) continue;
            LogManager.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Traduction not found: {0}", id), LogManager.LogType.ERROR);
            missing = true;
        }
        if (missing) return;
        var choice = LanguageTable.For(DeviceInfo.systemLanguage);
        var text = LanguageTable.Column(t.traductions[id_1], choice.column) + "\n" + LanguageTable.Column(t.traductions[id_2], choice.column);
        var font = t.FontFor(choice.fontGroup, label.color, twoLine: true);
        // A missing font is only logged; the text is still filled in with the font the label
        // already has.
        if (font is null) LogManager.Log("normalFont is null", LogManager.LogType.ERROR);
        else if (label.font != font.Value) label.font = font.Value;
        Fill(label, text);
    }

    /// <summary>
    /// Only one-line Latin text depends on colour, and alpha is ignored: (1, 1, 1) takes
    /// normalFont, while (1, 1, 0.9) takes normalWithoutOutline. White Latin labels, two-line Latin
    /// labels and the Other group all fall through to the last arm.
    /// </summary>
    private FontRole? FontFor(FontGroup group, Color labelColor, bool twoLine) => group switch
    {
        FontGroup.Chinese => chineseFont,
        FontGroup.Japanese => japanFont,
        FontGroup.Korean => coreanFont,
        FontGroup.Russian => russianFont,
        FontGroup.Latin when !twoLine && (labelColor.r != 1f || labelColor.g != 1f || labelColor.b != 1f) => normalWithoutOutline,
        _ => normalFont,
    };

    /// <summary>
    /// The label's object ends up active even if it was inactive before the call, so a caller that
    /// wants it hidden must hide it afterwards.
    /// </summary>
    private static void Fill(Text label, string text)
    {
        label.text = text;
        // Showing the label again makes it redraw at once with its new text and font.
        label.gameObject.SetActive(false);
        label.gameObject.SetActive(true);
    }
}
