using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>The parts of one built Lullabun that her room pet needs: the model with the animator, the touch collider,
/// the eye looks and the outfit renderers. It sits on her root object.</summary>
public sealed class LullabunRig : Behaviour
{
    /// <summary>Her root object (the pet object of a room).</summary>
    public GameObject root => gameObject;

    /// <summary>Child 0 of the root: it carries the animator, and the pet's sound and eye behaviours belong on it too,
    /// because her clips' events call the behaviours of the animator's object.</summary>
    public GameObject model { get; internal set; } = null!;

    public Animator animator { get; internal set; } = null!;

    /// <summary>The collider tagged "Player" that a touch ray hits; it moves with her when she walks out.</summary>
    public Collider touchCollider { get; internal set; } = null!;

    /// <summary>The object of the eye behaviours (<see cref="model"/>: the animator's object, see there).</summary>
    public GameObject eyeObject => model;

    /// <summary>The group of her eye looks under her head.</summary>
    public Transform eyes { get; internal set; } = null!;

    public GameObject[] idleEyes { get; internal set; } = [];
    public GameObject[] happyEyes { get; internal set; } = [];
    public GameObject[] sadEyes { get; internal set; } = [];
    public GameObject[] confusedEyes { get; internal set; } = [];

    /// <summary>The bow's renderers.</summary>
    public MeshRenderer[] ribbonRenderers { get; internal set; } = [];

    /// <summary>The top's renderers: slot 0 its own look, slot 1 the bottom's where the two meet.</summary>
    public MeshRenderer[] upperRenderers { get; internal set; } = [];

    /// <summary>The bottom's renderers.</summary>
    public MeshRenderer[] lowerRenderers { get; internal set; } = [];

    /// <summary>The catalogue name (state and trigger) of each animation.</summary>
    public static IReadOnlyDictionary<ScriptableAnimations.AnimationInfo.AnimationID, string> StateNames => LullabunCatalogue.Names;
}
