/*
 * Adds a title to the Yes/No dialog; the short overload asks for no No button, so the base labels
 * the other one "Ok".
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A self-contained dialog with a title.</summary>
public sealed class GenericDialog : Dialog<GenericDialog>
{
    public Text titleText = null!;

    public void Show(string title, string text, Action? onConfirm) => Show(title, text, false, onConfirm, null);

    public void Show(string title, string text, bool includeNoButton, Action? onConfirm, Action? onCancel)
    {
        titleText.text = title;
        Show(text, onConfirm, onCancel, includeNoButton);
    }
}
