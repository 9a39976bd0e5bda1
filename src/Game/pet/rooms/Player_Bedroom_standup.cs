using System.Diagnostics.CodeAnalysis;
using Lullabun.Game.Rooms.Bedroom;

namespace Lullabun.Game.Pet.Rooms;

/// <summary>Lullabun standing in the bedroom's room view; the bedroom itself shows or hides her as she wakes and
/// sleeps. Walking out and back in hides and shows the bedroom's buttons.</summary>
[SuppressMessage("Naming", "CA1707", Justification = "The room pets are named Player_ + room.")]
public sealed class Player_Bedroom_standup : Player
{
    public BedroomCanvasController? bedroomCanvasController;

    public override void GoOutScene() => bedroomCanvasController?.HideGeneralCanvas();

    public override void GoInScene() => bedroomCanvasController?.ShowGeneralCanvas();
}
