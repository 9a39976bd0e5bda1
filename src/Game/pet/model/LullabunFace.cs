/*
 * Builds the face as children of the head joint and returns, for the four eye looks, the pair of
 * eye objects that switching looks turns on or off. Build places the fixed features first, then
 * makes one group per look and hands it to that look's method, which passes a dressing callback to
 * Pair. Pair positions the two eyes through LullabunFigure.OnHead, so the features follow the
 * head's ellipsoid. Node names matter as much as shapes here, because clips find them by the paths
 * in LullabunJoints.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>Lullabun's face: blush, nose, smile and open mouth, and her eye looks (glossy idle eyes that blink, happy
/// arches, droopy sad eyes with a tear, and dizzy rings for confused), each look a list of objects to show or hide.</summary>
internal static class LullabunFace
{
    public static (GameObject[] idle, GameObject[] happy, GameObject[] sad, GameObject[] confused) Build(LullabunKit kit, Transform head)
    {
        foreach (var (name, x) in new[] { ("CheekLeft", -0.5f), ("CheekRight", 0.5f) })
        {
            var (p, r) = LullabunFigure.OnHead(x, -0.16f, 0f);
            LullabunKit.Look(head, name, kit.bead, kit.blush, p, new Vector3(0.3f, 0.17f, 0.05f), r);
        }
        // Both deep cheeks hang under one node, so a clip shows or hides them together through
        // LullabunJoints.Blush.
        var deep = LullabunKit.Node("BlushDeep", head, Vector3.Zero);
        foreach (var (name, x) in new[] { ("Left", -0.46f), ("Right", 0.46f) })
        {
            // The 0.015 lift and larger size let the deep blush cover the ordinary cheeks, which
            // stay on beneath it.
            var (p, r) = LullabunFigure.OnHead(x, -0.14f, 0.015f);
            LullabunKit.Look(deep, name, kit.bead, kit.deepBlush, p, new Vector3(0.42f, 0.24f, 0.05f), r);
        }
        // Starts hidden to match the rest state in LullabunJoints.Shown.
        deep.gameObject.SetActive(false);

        var (nosePosition, noseRotation) = LullabunFigure.OnHead(0f, -0.07f, 0f);
        // The node keeps a scale of one, the rest value clips work from, and the nose's real size
        // sits on the child shape.
        var nose = LullabunKit.Node("Nose", head, nosePosition);
        nose.localRotation = noseRotation;
        LullabunKit.Look(nose, "Nose shape", kit.bead, kit.nose, Vector3.Zero, new Vector3(0.13f, 0.085f, 0.08f));

        var (mouthPosition, mouthRotation) = LullabunFigure.OnHead(0f, -0.21f, 0f);
        var mouth = LullabunKit.Node("Mouth", head, mouthPosition);
        mouth.localRotation = mouthRotation;
        LullabunKit.Look(mouth, "Smile", kit.smile, kit.ink, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.1f));
        // Shares the smile's position and rotation, since the talking and eating clips swap the
        // two by showing one as they hide the other.
        var open = LullabunKit.Node("MouthOpen", head, mouthPosition);
        open.localRotation = mouthRotation;
        LullabunKit.Look(open, "Open mouth", kit.bead, kit.mouthInside, new Vector3(0f, -0.02f, 0f), new Vector3(0.16f, 0.14f, 0.06f));
        open.gameObject.SetActive(false);

        // These names form paths such as Eyes/Idle/EyeLeft, which the blink clip scales; renaming
        // a level would cut the clip off from its eye.
        var eyes = LullabunKit.Node("Eyes", head, Vector3.Zero);
        var idle = Group(eyes, "Idle");
        var happy = Group(eyes, "Happy");
        var sad = Group(eyes, "Sad");
        var confused = Group(eyes, "Confused");
        return (IdleEyes(kit, idle), HappyEyes(kit, happy), SadEyes(kit, sad), ConfusedEyes(kit, confused));
    }

    private static Transform Group(Transform eyes, string name) => LullabunKit.Node(name, eyes, Vector3.Zero);

    private static GameObject[] IdleEyes(LullabunKit kit, Transform group) => Pair(group, (eye, name) =>
    {
        LullabunKit.Look(eye, name + " shape", kit.ball, kit.eye, Vector3.Zero, new Vector3(0.28f, 0.37f, 0.16f));
        // Two catch-lights, up towards the light and a small one below, make the eyes look wet and glossy.
        LullabunKit.Look(eye, name + " shine", kit.bead, kit.shine, new Vector3(-0.045f, 0.075f, -0.068f), new Vector3(0.1f, 0.11f, 0.03f));
        // The eye clips switch shine and glint off by these exact names while the eye is shut.
        LullabunKit.Look(eye, name + " glint", kit.bead, kit.shine, new Vector3(0.05f, -0.07f, -0.07f), new Vector3(0.045f, 0.045f, 0.02f));
    }, true);

    private static GameObject[] HappyEyes(LullabunKit kit, Transform group) => Pair(group, (eye, name) =>
        LullabunKit.Look(eye, name + " arch", kit.arch, kit.ink, new Vector3(0f, 0.02f, -0.02f), new Vector3(0.28f, 0.3f, 0.1f)), false);

    private static GameObject[] SadEyes(LullabunKit kit, Transform group) => Pair(group, (eye, name) =>
    {
        // Points towards the nose along x: 1 for the left eye, -1 for the right, giving mirrored
        // brow angles of 112 and 68 degrees.
        var inner = name.EndsWith("Left", StringComparison.Ordinal) ? 1f : -1f;
        LullabunKit.Look(eye, name + " shape", kit.ball, kit.eye, new Vector3(0f, -0.04f, 0f), new Vector3(0.26f, 0.22f, 0.14f));
        LullabunKit.Look(eye, name + " shine", kit.bead, kit.shine, new Vector3(-0.04f, -0.01f, -0.06f), new Vector3(0.08f, 0.07f, 0.03f));
        // A worried brow that slopes down to the outside.
        LullabunKit.Look(eye, name + " brow", kit.bead, kit.ink, new Vector3(0f, 0.17f, -0.02f), new Vector3(0.05f, 0.16f, 0.04f),
            Rotation.Euler(0f, 0f, 90f + 22f * inner));
        // Only the right eye gets a tear, offset to its outer side.
        if (inner < 0f)
            LullabunKit.Look(eye, name + " tear", kit.bead, kit.tear, new Vector3(0.1f, -0.2f, -0.04f), new Vector3(0.08f, 0.12f, 0.06f));
    }, false);

    private static GameObject[] ConfusedEyes(LullabunKit kit, Transform group) => Pair(group, (eye, name) =>
    {
        var big = name.EndsWith("Left", StringComparison.Ordinal);
        var size = big ? 0.32f : 0.25f;
        // Scale applies before the quarter turn, so the 1.6 factor stretches the ring in depth,
        // not in height.
        LullabunKit.Look(eye, name + " ring", kit.ring, kit.ink, new Vector3(0f, 0f, -0.04f), new Vector3(size, size * 1.6f, size), Rotation.Euler(90f, 0f, 0f));
        LullabunKit.Look(eye, name + " dot", kit.bead, kit.ink, new Vector3(0f, 0f, -0.04f), new Vector3(size * 0.35f, size * 0.35f, 0.06f));
    }, false);

    /// <summary>The left and right eye of a look, placed on the front of the head; the pair shows only for the idle look.</summary>
    private static GameObject[] Pair(Transform group, Action<Transform, string> dress, bool shown)
    {
        var pair = new GameObject[2];
        for (var i = 0; i < 2; i++)
        {
            var name = i == 0 ? "EyeLeft" : "EyeRight";
            // The negative depth sinks the eye into the head; the right one lands near (0.289,
            // 0.667, -0.635) in head space.
            var (p, r) = LullabunFigure.OnHead(i == 0 ? -0.3f : 0.3f, 0.05f, -0.035f);
            var eye = LullabunKit.Node(name, group, p);
            eye.localRotation = r;
            // The callbacks build child names from this name and tell left from right by its
            // ending.
            dress(eye, name);
            // Visibility is set on the eye itself while its group stays active, so callers need
            // only toggle the returned objects.
            eye.gameObject.SetActive(shown);
            pair[i] = eye.gameObject;
        }
        return pair;
    }
}
