/*
 * Writes engine hooks as "label.Hook" lines into one static journal, so a test can compare their
 * order across several objects. Create passes the label through a static field, because the
 * behaviour may wake inside AddComponent, before the caller holds it. Nothing here empties the
 * journal; a test has to clear it before it starts.
 */
namespace Lullabun.Engine.Tests.Core;

/// <summary>A behaviour that writes each hook it receives into a shared journal.</summary>
public sealed class HookRecorder : Behaviour
{
    public static readonly List<string> Journal = new();
    public static string nextLabel = "";
    /// <summary>
    /// Read while the object is constructed, so the label is already set when Awake runs.
    /// </summary>
    public string label = nextLabel;

    protected override void Awake() => Journal.Add(label + ".Awake");
    protected override void OnEnable() => Journal.Add(label + ".OnEnable");
    protected override void Start() => Journal.Add(label + ".Start");
    protected override void Update() => Journal.Add(label + ".Update");
    protected override void LateUpdate() => Journal.Add(label + ".LateUpdate");
    protected override void FixedUpdate() => Journal.Add(label + ".FixedUpdate");
    protected override void OnDisable() => Journal.Add(label + ".OnDisable");
    protected override void OnDestroy() => Journal.Add(label + ".OnDestroy");
    protected override void OnApplicationFocus(bool hasFocus) => Journal.Add(label + ".Focus:" + hasFocus);
    protected override void OnApplicationPause(bool paused) => Journal.Add(label + ".Pause:" + paused);

    public static HookRecorder Create(string label, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(label);
        // Must come before AddComponent, or the recorder would wake at once.
        if (!active) go.SetActive(false);
        if (parent is not null) go.transform.SetParent(parent, false);
        nextLabel = label;
        var r = go.AddComponent<HookRecorder>();
        nextLabel = "";
        return r;
    }
}
