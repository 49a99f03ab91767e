using ZuEngine.UI;

namespace ZuEngine.Story;

/// <summary>The screen of a <see cref="ConversationRunner"/>. Its controls are bound to the methods here.</summary>
public class ConversationView : Behaviour
{
    /// <summary>Shown during a conversation. The view's own entity stays active.</summary>
    public Entity content = null!;

    public SubtitlePanel subtitlePanel = null!;
    public Image? background;

    /// <summary>While it is on, each line gives way to the next by itself.</summary>
    public Toggle? autoForward;

    public float autoForwardSeconds = 3;
    public Signal onLogOpened = new();

    ConversationRunner? runner;
    float lineAge;

    public void Continue() => runner?.Continue();

    public virtual void Skip() => runner?.End();

    public void OpenLog() => onLogOpened.Raise();

    public void SetBackground(Sprite? sprite) => background?.sprite = sprite;

    internal void Open(ConversationRunner owner) => (runner, content.isActive, lineAge) = (owner, true, 0);

    internal void Show(DialogueEntry entry, ConversationActor? actor, string text)
    {
        lineAge = 0;
        subtitlePanel.Show(entry, actor, text);
    }

    internal void Close() => (runner, content.isActive) = (null, false);

    protected override void Tick()
    {
        lineAge = runner != null && autoForward != null && autoForward.isOn ? lineAge + Clock.realDeltaTime : 0;
        if (lineAge > autoForwardSeconds) Continue();
    }
}
