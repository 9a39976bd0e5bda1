using Lullabun.Engine;

namespace Lullabun.Game.Rewards.MysteryBox;

public sealed partial class MisteryBox
{
    // Touches are not held back by the input gate: whenever something flies, a touch on it counts.
    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || cam == null) return;
        PopUnder(cam, Input.mousePosition, hits);
    }

    /// <summary>Pops, bursts or catches everything along the touch's ray, not only the nearest.</summary>
    public static void PopUnder(Camera camera, Vector3 screenPoint, RaycastHit[] buffer)
    {
        var count = Physics.RaycastNonAlloc(camera.ScreenPointToRay(screenPoint), buffer);
        for (var i = 0; i < count; i++)
        {
            var go = buffer[i].collider.gameObject;
            if (go.CompareTag(Balloon.Tag)) go.GetComponent<Balloon>()?.Explode();
            else if (go.CompareTag(SoapBubble.Tag)) go.GetComponent<SoapBubble>()?.Explode();
            else if (go.CompareTag(Star.Tag)) go.GetComponent<Star>()?.Explode();
        }
    }
}
