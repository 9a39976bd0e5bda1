using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>On the preview stage only: answers the eye calls of her clips by showing the eye look they name, so her
/// faces can be seen without the pet's own behaviours.</summary>
internal sealed class LullabunPreviewFace : Behaviour
{
    public LullabunRig? rig { get; set; }

    private void Idle() => Show(rig?.idleEyes);
    private void Happy() => Show(rig?.happyEyes);
    private void Sad() => Show(rig?.sadEyes);
    private void Confused() => Show(rig?.confusedEyes);

    private void Blink()
    {
        var animator = rig?.animator;
        if (animator is not null && animator.GetCurrentAnimatorStateInfo(LullabunCatalogue.EyeLayer).IsName(LullabunCatalogue.EyesStatic))
            animator.Play(LullabunCatalogue.EyesBlink, LullabunCatalogue.EyeLayer, 0f);
    }

    private void Show(GameObject[]? shown)
    {
        if (rig is null || shown is null) return;
        Set(rig.idleEyes, false);
        Set(rig.happyEyes, false);
        Set(rig.sadEyes, false);
        Set(rig.confusedEyes, false);
        Set(shown, true);
    }

    private static void Set(GameObject[] eyes, bool active)
    {
        for (var i = 0; i < eyes.Length; i++) eyes[i].SetActive(active);
    }
}
