using ZuMatchmakingUtility;

namespace Thornwick.UI;

public sealed class RoomListView : ListView<SimpleMatchingRoomDataPacket, RoomListItemComponent>
{
    /// <summary>Shown in place of the rows when a search has found none.</summary>
    public Entity? emptyNote;

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Setup(elementInfo.element);

    protected override void OnAfterClear() => Views.Show(emptyNote, false);

    protected override void OnAfterRefresh() => Views.Show(emptyNote, elementsInfos.Count == 0);
}
