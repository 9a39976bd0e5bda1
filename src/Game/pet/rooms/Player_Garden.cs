using System.Diagnostics.CodeAnalysis;
using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Garden;

namespace Lullabun.Game.Pet.Rooms;

/// <summary>Lullabun in the garden: the room pet, absent while she sleeps; walking out and back in hides and shows the
/// garden's buttons.</summary>
[SuppressMessage("Naming", "CA1707", Justification = "The room pets are named Player_ + room.")]
public sealed class Player_Garden : Player
{
    public GardenCanvasController? gardenCanvasController;

    protected override void Awake()
    {
        if (SaveManager.playerIsSleeping) gameObject.SetActive(false);
    }

    public override void GoOutScene() => gardenCanvasController?.HideGeneralCanvas();

    public override void GoInScene() => gardenCanvasController?.ShowGeneralCanvas();
}
