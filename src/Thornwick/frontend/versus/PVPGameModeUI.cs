/*
 * Runs two pages, of which ChangePage shows one: the choice of a game mode, and the room page that
 * okButton opens. Created publishes the instance, through which a PVPGameModeItem scrolls itself
 * into view, and wires the buttons. Back goes one page up, from the room to the mode choice and
 * from there to PVPMainUI.
 */
using System.Text.RegularExpressions;
using ZuEngine.UI;

namespace Thornwick.UI;

public enum RoomType
{
    InviteOnly,
    Open,
}

/// <summary>The choice of a game mode, with the room page behind it.</summary>
public sealed class PVPGameModeUI : ListItemView
{
    public Entity gameModeSelectionParent = null!, roomParent = null!;
    public Button okButton = null!, nextRoomTypeButton = null!, prevRoomTypeButton = null!, backButton = null!;
    public Button? createRoomButton, quickMatchButton;
    public Text roomTypeText = null!;
    public ScrollView scrollRect = null!;
    public Entity? lobbyRoom;

    public static PVPGameModeUI? instance { get => field.OrNull(); private set; }

    public RoomType selectedRoomType { get; private set; }

    public void ChangePage(bool isRoomPage) =>
        (roomParent.isActive, gameModeSelectionParent.isActive) = (isRoomPage, !isRoomPage);

    /// <summary>
    /// The first child gives 1 and later ones less: of 4 children, index 3 gives 0.25. Without the
    /// cast the division would be whole, and each index would give 1.
    /// </summary>
    public void ScrollTo(PVPGameModeItem item) =>
        scrollRect.verticalPosition = 1 - (float)item.transform.siblingIndex / contentRect.childCount;

    protected override void Created()
    {
        instance = this;
        okButton.onClick.Add(() => ChangePage(true));
        nextRoomTypeButton.onClick.Add(SwitchRoomType);
        prevRoomTypeButton.onClick.Add(SwitchRoomType);
        backButton.onClick.Add(Back);
        ShowRoomType();
    }

    void Back()
    {
        if (roomParent.isActive) ChangePage(false);
        else if (gameModeSelectionParent.isActive && PVPMainUI.instance != null)
            PVPMainUI.instance.SwicthToGameModePage(false);
    }

    /// <summary>
    /// Serves both arrows, since with two types a step forward and a step back end at the same one.
    /// </summary>
    void SwitchRoomType()
    {
        selectedRoomType = selectedRoomType == RoomType.Open ? RoomType.InviteOnly : RoomType.Open;
        ShowRoomType();
    }

    /// <summary>The type's name in words, as it stands in every language.</summary>
    void ShowRoomType() => roomTypeText.text = Regex.Replace(selectedRoomType.ToString(), "[A-Z]", " $0").Trim();
}
