using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A dialog that asks for a line of text, and passes it on with either answer.</summary>
public sealed class StringInputDialog : Dialog
{
    public TextInput inputField = null!;

    public void Show(string? title, string? content, string? inputText, Action<bool, string>? confirmCallback)
    {
        inputField.text = inputText ?? "";
        Show(title, content, confirmed => confirmCallback?.Invoke(confirmed, inputField.text));
    }
}
