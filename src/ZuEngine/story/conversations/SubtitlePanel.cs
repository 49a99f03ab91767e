using ZuEngine.UI;

namespace ZuEngine.Story;

/// <summary>Shows who speaks in a conversation, and what they say.</summary>
public sealed class SubtitlePanel : Component
{
    public Text speakerText = null!;

    /// <summary>May be exchanged between lines.</summary>
    public Text subtitleText = null!;

    public Image? portraitImage;

    public event Action<DialogueEntry>? shown;

    internal void Show(DialogueEntry entry, ConversationActor? actor, string text)
    {
        // Both may hold a player's name, whose tags must mean nothing.
        (speakerText.isRich, speakerText.text) = (false, actor?.displayName ?? "");
        (subtitleText.isRich, subtitleText.text) = (false, text);
        portraitImage?.sprite = actor?.portrait is { } portrait ? Sprite.Of(portrait) : null;
        shown?.Invoke(entry);
    }
}
