/*
 * Builds four props under the armature, each as a joint that clips can move, scale and show, with
 * its meshes hung beneath. Scaling or hiding a joint therefore affects the whole prop, however
 * many pieces it has.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>The little things her clips show for a moment: a heart above her head, a question mark, a sleepy "z" and a
/// cookie she holds up to eat. All start hidden.</summary>
internal static class LullabunProps
{
    public static void Build(LullabunKit kit, Transform armature)
    {
        var heart = LullabunKit.Joint(LullabunJoints.Heart, armature);
        LullabunKit.Look(heart, "Heart shape", kit.heart, kit.heartRed, Vector3.Zero, new Vector3(0.42f));

        var question = LullabunKit.Joint(LullabunJoints.Question, armature);
        LullabunKit.Look(question, "Curl", kit.question, kit.questionGold, new Vector3(0f, 0.14f, 0f), new Vector3(0.5f, 0.5f, 0.4f));
        LullabunKit.Look(question, "Stem", kit.pill, kit.questionGold, new Vector3(0f, -0.08f, 0f), new Vector3(0.1f, 0.06f, 0.1f));
        LullabunKit.Look(question, "Dot", kit.bead, kit.questionGold, new Vector3(0f, -0.27f, 0f), new Vector3(0.12f));

        var sleepy = LullabunKit.Joint(LullabunJoints.Sleepy, armature);
        LullabunKit.Look(sleepy, "Big z", kit.zed, kit.sleepyBlue, Vector3.Zero, new Vector3(0.3f));
        LullabunKit.Look(sleepy, "Small z", kit.zed, kit.sleepyBlue, new Vector3(0.28f, 0.26f, 0f), new Vector3(0.18f));

        var cookie = LullabunKit.Joint(LullabunJoints.Cookie, armature);
        // Replaces the rest rotation that Joint has just set from the table.
        cookie.localEulerAngles = new Vector3(80f, 0f, 0f);
        LullabunKit.Look(cookie, "Biscuit", kit.cookie, kit.biscuit, Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f));
        // The biscuit mesh is 0.3 thick and scaled by 0.4, so its face lies at 0.12 / 2 = 0.06,
        // and chips centred at that height stand half out of it.
        foreach (var crumb in new[] { new Vector3(-0.06f, 0.06f, 0.05f), new Vector3(0.07f, 0.06f, -0.03f), new Vector3(0f, 0.06f, -0.08f) })
            LullabunKit.Look(cookie, "Chip", kit.bead, kit.eye, crumb, new Vector3(0.05f, 0.03f, 0.05f));

        // Hiding comes last and goes through this list, so a new prop has to be added here to
        // start hidden.
        foreach (var t in new[] { heart, question, sleepy, cookie }) t.gameObject.SetActive(false);
    }
}
