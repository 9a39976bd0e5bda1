using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.RemoteConfig;

namespace Lullabun.Game.Services.Collections;

/// <summary>
/// Fills the collection panel with a card for each of the maker's other games once the remote configuration has them all,
/// picture and page included; until then, and for good when it never does, the panel shows its friendly empty state.
/// </summary>
public sealed class Collections : Behaviour
{
    /// <summary>Seconds a new card takes to pop into place.</summary>
    public const float CardPopSeconds = 0.35f;

    /// <summary>The container that receives the cards.</summary>
    public RectTransform? trContent;

    /// <summary>Shown while there are no cards.</summary>
    public GameObject? emptyState;

    /// <summary>Seconds after opening a page during which further taps open nothing (a double tap opens one page, not two).</summary>
    public const float OpenPause = 1f;

    private float lastOpenedAt = float.NegativeInfinity;

    /// <summary>The cards built, in order.</summary>
    public readonly List<GameObject> cards = new();

    private bool started;

    protected override void Start()
    {
        started = true;
        Fill();
    }

    // Closing the panel stops its wait; opening it again before the cards came takes the wait up again.
    protected override void OnEnable()
    {
        if (started) Fill();
    }

    private void Fill()
    {
        if (cards.Count > 0) return;
        if (RemoteConfigManager.IsCollectionDataComplete()) CreateCollections();
        else StartCoroutine(WaitForCollections());
    }

    private IEnumerator WaitForCollections()
    {
        // Without the service nothing will ever come: its absence is reported once, not every frame.
        while (RemoteConfigManager.GetInstance() is not null && !RemoteConfigManager.isCollectionDataSetUp()) yield return null;
        if (!RemoteConfigManager.isCollectionDataSetUp()) yield break;
        if (RemoteConfigManager.IsCollectionDataComplete()) CreateCollections();
    }

    private void CreateCollections()
    {
        if (trContent is null || !Assets.TryGet<Prefab>(CollectionPanelTemplate.Key, out var template) || template is null)
        {
            LogManager.Log("The collection card template " + CollectionPanelTemplate.Key + " is missing", LogManager.LogType.ERROR);
            return;
        }
        var list = RemoteConfigManager.GetCollections();
        var images = RemoteConfigManager.GetCollectionImages();
        if (list is null || images is null) return;
        var i = 0;
        foreach (var (gameName, sprite) in images)
        {
            // The pictures are keyed by name: each card takes the list entry of its own name, so a name given twice
            // cannot shift the later cards' names and pages onto the wrong pictures.
            var entry = FirstNamed(list, gameName);
            if (entry is null) continue;
            AddCard(template, entry, sprite, i++);
        }
        if (emptyState is not null) emptyState.SetActive(cards.Count == 0);
    }

    private static Collection? FirstNamed(List<Collection> list, string gameName)
    {
        foreach (var entry in list)
            if (entry is not null && entry.gameName == gameName) return entry;
        return null;
    }

    private void AddCard(Prefab template, Collection entry, Sprite? sprite, int index)
    {
        var card = Instantiate(template, trContent);
        card.name = "Collection " + entry.gameName;
        var picture = card.transform.GetChild(0).GetComponent<Image>();
        if (picture is not null)
        {
            picture.sprite = sprite;
            picture.color = Color.white;
        }
        var label = card.transform.GetChild(1).GetComponent<Text>();
        if (label is not null) label.text = entry.gameName ?? "";
        var button = card.transform.GetChild(2).GetComponent<Button>();
        var page = entry.gameUrl ?? "";
        button?.onClick.AddListener(() => OpenPage(page));
        card.transform.localScale = new Vector3(0.6f);
        card.transform.TweenScale(1f, CardPopSeconds).SetEase(Ease.OutBack).SetDelay(0.08f * index);
        cards.Add(card);
    }

    private void OpenPage(string page)
    {
        if (Time.unscaledTime - lastOpenedAt < OpenPause) return;
        lastOpenedAt = Time.unscaledTime;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        LogManager.Log("Opening the page of a promoted game: " + page, LogManager.LogType.DEBUG);
        // The engine's opener takes plain http and https addresses only and refuses the rest with a log line.
        Application.OpenURL(page);
    }
}
