using Lullabun.Engine;

namespace Lullabun.Game.Pet;

/// <summary>Finds whether this frame's touch landed on Lullabun: a ray from the main camera through the touch, every hit looked at.</summary>
public static class PetTouch
{
    public const string PlayerTag = "Player";

    // Reused by every touch so that picking allocates nothing.
    private static readonly RaycastHit[] Hits = new RaycastHit[32];

    /// <summary>The primary touch (or mouse button) went down in this frame.</summary>
    public static bool ScreenTouched() => Input.GetMouseButtonDown(0);

    /// <summary>The screen was touched in this frame, not on a button or other UI that takes the touch, and the touch ray
    /// meets an object tagged "Player".</summary>
    public static bool PlayerTouched()
    {
        if (!ScreenTouched() || EventSystem.current.IsPointerOverGameObject()) return false;
        var camera = Camera.main;
        if (camera == null) return false;
        var count = Physics.RaycastNonAlloc(camera.ScreenPointToRay(Input.mousePosition), Hits);
        for (var i = 0; i < count; i++)
            if (Hits[i].collider.CompareTag(PlayerTag)) return true;
        return false;
    }
}
