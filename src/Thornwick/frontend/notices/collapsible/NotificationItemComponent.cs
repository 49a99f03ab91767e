/*
 * Swaps an entry between its two looks at the press of a button, then has the surrounding list
 * adjust.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>An entry with a folded and an unfolded look.</summary>
public sealed class NotificationItemComponent : Behaviour
{
    public Entity maximizedParent = null!, minimizedParent = null!;
    public Button minimizeButton = null!, maximizeButton = null!;

    public void Maximize(bool isMaximized)
    {
        maximizedParent.isActive = isMaximized;
        minimizedParent.isActive = !isMaximized;
        // In this namespace NotificationUI is the folding list, not the news panel. Its layout is
        // settled after the swap, once the entry's active parts have changed.
        NotificationUI.instance?.UpdateContentRect();
    }

    protected override void Created()
    {
        minimizeButton.onClick.Add(() => Maximize(false));
        maximizeButton.onClick.Add(() => Maximize(true));
    }
}
