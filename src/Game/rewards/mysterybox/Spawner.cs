using Lullabun.Engine;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>Lets balloons and bubbles out on demand (bound to buttons) from a random point of the line between its first
/// two children, and pops them when touched. What it makes belongs to no pool: it goes when its flight is over.</summary>
public sealed class Spawner : Behaviour
{
    public Prefab? balloonTemplate;
    public Prefab? bubbleTemplate;
    public Camera? cam;

    private readonly RaycastHit[] hits = new RaycastHit[64];

    protected override void Start() => cam ??= Camera.main;

    public void PressMeBalloons()
    {
        if (Make(balloonTemplate) is Balloon balloon) balloon.SetOriginalScaleValue(balloon.transform.localScale.X);
    }

    public void PressMeBubbles() => Make(bubbleTemplate);

    private FlyingThing? Make(Prefab? template)
    {
        if (template is null || transform.childCount < 2) return null;
        Vector3 from = transform.GetChild(0).position, to = transform.GetChild(1).position;
        var length = Vector3.Distance(from, to);
        var d = RandomSource.Range(0f, length);
        var copy = Instantiate(template, transform.parent);
        var thing = copy.GetComponent<FlyingThing>();
        if (thing is null) return null;
        thing.pooled = false;
        copy.transform.position = length > 0f ? Vector3.Lerp(from, to, d / length) : from;
        thing.SetVelocity(new Vector3(Mathf.Lerp(-8f, 5f, length > 0f ? d / length : 0f), 10f, 0f));
        thing.SetTarget(cam != null ? cam.transform : null);
        copy.SetActive(true);
        return thing;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && cam != null) MisteryBox.PopUnder(cam, Input.mousePosition, hits);
    }
}
