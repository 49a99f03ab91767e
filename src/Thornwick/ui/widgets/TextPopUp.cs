/*
 * Opens the content entity with a new text and the scrollbar set to 1, and closes it by
 * deactivating that entity.
 */
using ZuEngine.UI;

namespace Thornwick;

/// <summary>A scrollable pop-up for long texts.</summary>
public sealed class TextPopUp : Behaviour
{
    public Entity content = null!;
    public Text text = null!;
    public Scrollbar scrollbar = null!;

    public void Show(string contentText)
    {
        content.isActive = true;
        text.text = contentText;
        scrollbar.value = 1;
    }

    public void Hide() => content.isActive = false;
}
