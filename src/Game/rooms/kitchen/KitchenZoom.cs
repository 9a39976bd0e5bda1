using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// The kitchen camera's move down onto the table and back, and the wait for a canvas's opening: shared by the kitchen
/// and its first-visit copy, so the two zoom alike.
/// </summary>
public static class KitchenZoom
{
    /// <summary>The zoomed camera's height on its rig and its field of view.</summary>
    public const float Height = 45f, FieldOfView = 25f;

    /// <summary>Half a second down onto the table: the camera rises to 45 on its rig (which runs from the table up to the
    /// room's camera) and the view narrows to 25.</summary>
    public static IEnumerator In(Camera camera, Vector3 initPos, float initFov)
    {
        var target = new Vector3(initPos.X, Height, initPos.Z);
        yield return CustomTween.Play(RoomCanvasController.CameraSeconds, t =>
        {
            camera.transform.localPosition = Vector3.Lerp(initPos, target, t);
            camera.fieldOfView = Mathf.Lerp(initFov, FieldOfView, t);
        });
    }

    /// <summary>Half a second back to the room's view, the field of view going back to the one fitted to the screen
    /// (to the recorded one when there is no fitting).</summary>
    public static IEnumerator Out(Camera camera, Vector3 initPos, float initFov, CameraAspectRatio? fitting)
    {
        var from = camera.transform.localPosition;
        var fov = camera.fieldOfView;
        yield return CustomTween.Play(RoomCanvasController.CameraSeconds, t =>
        {
            camera.transform.localPosition = Vector3.Lerp(from, initPos, t);
            if (fitting is not null) fitting.ChangeToNewFOVFromOther(t, fov);
            else camera.fieldOfView = Mathf.Lerp(fov, initFov, t);
        });
    }

    /// <summary>Waits until the animator's current state has (almost) played through; its new state shows from the next frame.</summary>
    public static IEnumerator WaitForPlayed(Animator animator)
    {
        yield return null;
        while (animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 0.98f) yield return null;
    }
}
