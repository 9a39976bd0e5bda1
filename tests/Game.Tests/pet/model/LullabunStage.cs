using Lullabun.Game.Pet.Model;

namespace Lullabun.Game.Tests.Pet.Model;

/// <summary>A headless host with one Lullabun at the origin and a camera in front of her, as a room frames her.</summary>
internal sealed class LullabunStage : IDisposable
{
    public const double Dt = 1.0 / 30.0;

    public LullabunStage()
    {
        host = new HeadlessHost(frameSeconds: Dt);
        camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 2.5f, -8f);
        camera.transform.LookAt(new Vector3(0f, 1.2f, 0f));
        camera.fieldOfView = 40f;
        rig = LullabunModel.Build(null);
        host.Step();
    }

    public HeadlessHost host { get; }
    public Camera camera { get; }
    public LullabunRig rig { get; }
    public Animator animator => rig.animator;

    public bool InState(string name, int layer = 0) => animator.GetCurrentAnimatorStateInfo(layer).IsName(name);

    /// <summary>Whether a touch ray through the screen point of <paramref name="world"/> hits something tagged "Player".</summary>
    public bool TouchHitsPlayer(Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        foreach (var hit in Physics.RaycastAll(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y))))
            if (hit.collider.gameObject.CompareTag(LullabunModel.PlayerTag)) return true;
        return false;
    }

    public string Describe(Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        return $"screen {screen} ray {ray.origin} {ray.direction} hits " + string.Join(";", Physics.RaycastAll(ray).Select(h => h.collider.gameObject.name + "@" + h.point));
    }

    public void Dispose() => host.Dispose();
}
