/*
 * Runs a dialog that lives in its own content entity: Show stores the two callbacks and opens the
 * content, and the buttons lead to Confirm or Cancel, which call back and then close.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A self-contained dialog with Yes and No, or Ok, reached through the instance of its kind.</summary>
public abstract class Dialog<T> : Behaviour where T : Dialog<T>
{
    public Entity contentParent = null!;
    public Text contentText = null!;
    public Button yesButton = null!;
    public Button? noButton;

    /// <summary>The one created last.</summary>
    public static T? instance { get => field.OrNull(); private set; }

    Action? onConfirm, onCancel;
    bool init;

    public virtual void Show(string text, Action? onConfirm, Action? onCancel, bool includeNoButton)
    {
        Init();
        (this.onConfirm, this.onCancel) = (onConfirm, onCancel);
        contentText.text = text;
        contentParent.isActive = true;
        if (noButton != null) noButton.entity.isActive = includeNoButton;
        yesButton.FindInChildren<Text>()?.text = includeNoButton ? "Yes" : "Ok";
    }

    /// <summary>
    /// The callback runs before Close, so the content is still active while it runs.
    /// </summary>
    public void Confirm()
    {
        onConfirm?.Invoke();
        Close();
    }

    public void Cancel()
    {
        onCancel?.Invoke();
        Close();
    }

    public void Close()
    {
        contentParent.isActive = false;
        onConfirm = null;
    }

    protected override void Created()
    {
        // The cast holds only if a subclass names itself as T, as GenericDialog does.
        instance = (T)this;
        Init();
    }

    /// <summary>
    /// Both Created and Show come here, whichever is first. The flag lets the buttons be hooked
    /// once; a second hooking would run the callback twice for one press.
    /// </summary>
    void Init()
    {
        if (init) return;
        init = true;
        yesButton.onClick.Add(Confirm);
        if (noButton != null) noButton.onClick.Add(Cancel);
    }
}
