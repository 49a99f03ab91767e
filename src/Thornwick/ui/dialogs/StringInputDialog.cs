using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A dialog that asks for a line of text, and passes it on with either answer.</summary>
public sealed class StringInputDialog : Dialog
{
    public TextInput inputField = null!;

    string content = "";

    /// <param name="content">Says what the last answer lacked, so it shows only while the line is blank.</param>
    public void Show(string? title, string? content, string? inputText, Action<bool, string>? confirmCallback)
    {
        this.content = content ?? "";
        inputField.text = inputText ?? "";
        Show(title, content, confirmed => confirmCallback?.Invoke(confirmed, inputField.text));
        ShowContentFor(inputField.text);
    }

    protected override void Created()
    {
        base.Created();
        inputField.onChanged.Add(ShowContentFor);
    }

    void ShowContentFor(string text) => contentText?.text = string.IsNullOrWhiteSpace(text) ? content : "";
}
