using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The face of one member in a row of the room list.</summary>
public sealed class RoomListItemMemberDisplay : Component
{
    public Image characterIconImage = null!;
}
