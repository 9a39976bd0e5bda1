using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// Dresses a kitchen seen outside the kitchen (a mini-game's backdrop) in the child's saved kitchen looks: when its
/// scene starts it puts the saved wall, floor, curtains, tablecloth and hanger on its own five renderers, with the very
/// restore step the kitchen's decorator uses (a damaged saved choice reads as the nearest look).
/// </summary>
public sealed class LoadKitchenConfig : Behaviour
{
    public ScriptableFurniture? kitchen_Wall, kitchen_Floor, kitchen_Curtains, kitchen_Tablecloth, kitchen_Hanger;
    public MeshRenderer? meshRenderer_Wall, meshRenderer_Floor, meshRenderer_Curtains, meshRenderer_Tablecloth, meshRenderer_Hanger;
    public MeshFilter? meshFilter_Wall, meshFilter_Floor, meshFilter_Curtains, meshFilter_Tablecloth, meshFilter_Hanger;

    protected override void Start()
    {
        meshFilter_Wall = meshRenderer_Wall?.GetComponent<MeshFilter>();
        meshFilter_Floor = meshRenderer_Floor?.GetComponent<MeshFilter>();
        meshFilter_Curtains = meshRenderer_Curtains?.GetComponent<MeshFilter>();
        meshFilter_Tablecloth = meshRenderer_Tablecloth?.GetComponent<MeshFilter>();
        meshFilter_Hanger = meshRenderer_Hanger?.GetComponent<MeshFilter>();
        // The kitchen's own decorator, never shown, does the restoring.
        var restore = gameObject.AddComponent<KitchenDecorator>();
        restore.kitchen_Wall = kitchen_Wall;
        restore.kitchen_Floor = kitchen_Floor;
        restore.kitchen_Curtains = kitchen_Curtains;
        restore.kitchen_Tablecloth = kitchen_Tablecloth;
        restore.kitchen_Hanger = kitchen_Hanger;
        restore.meshRenderer_Wall = meshRenderer_Wall;
        restore.meshRenderer_Floor = meshRenderer_Floor;
        restore.meshRenderer_Curtains = meshRenderer_Curtains;
        restore.meshRenderer_Tablecloth = meshRenderer_Tablecloth;
        restore.meshRenderer_Hanger = meshRenderer_Hanger;
        restore.LoadConfiguration();
        restore.enabled = false;
    }
}
