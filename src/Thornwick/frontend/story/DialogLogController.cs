/*
 * Collects subtitles as they are shown and lists those belonging to the last conversation when the
 * log opens. StoryPanel calls OnDialogOpened once the conversation has begun, which hooks both the
 * subtitle and the log signals; SetDialog then builds the rows, and Close brings the conversation
 * back.
 */
using ZuEngine.Story;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Lists the lines of the present conversation that the player has seen.</summary>
public sealed class DialogLogController : Utilities.Singleton<DialogLogController>
{
    public Entity dialogLogParent = null!;
    public ListItemView listItemView = null!;

    /// <summary>The conversation's own screen, with a canvas group.</summary>
    public Entity DialogSystemHide = null!;

    /// <summary>Hides the conversation while the log shows.</summary>
    public bool useHide;

    /// <summary>
    /// Holds each line once, in the order first shown, and keeps it across conversations until
    /// ResetDialog.
    /// </summary>
    readonly List<DialogueEntry> openedDialogEntries = [];
    List<DialogueEntry> dialogEntries = [];

    public void OnDialogOpened()
    {
        if (ConversationRunner.current?.view is not { } view) return;

        view.subtitlePanel.shown += OnDialogShowSubtitle;
        view.onLogOpened.Add(OnLogOpened);
    }

    public void SetDialog(int dialogId)
    {
        dialogLogParent.isActive = true;
        // An unknown or empty conversation leaves the previous rows in place.
        if (ConversationRunner.current?.database.FindConversation(dialogId) is not { entries: [_, ..] entries }) return;

        // Keeps the conversation's own order: with entries 1, 2, 3 and lines seen as 3, 1, the log
        // lists 1, 3. It must be set before Setup, whose item callback indexes this list.
        dialogEntries = entries.FindAll(entry => openedDialogEntries.Exists(opened => opened.id == entry.id));
        listItemView.Setup(dialogEntries.Count, OnLogItemCreated, resetContentPostion: true);
    }

    public void Close()
    {
        dialogLogParent.isActive = false;
        SetConversationAlpha(1);
    }

    /// <summary>Forgets every line but the first.</summary>
    public void ResetDialog()
    {
        if (openedDialogEntries.Count > 1) openedDialogEntries.RemoveRange(1, openedDialogEntries.Count - 1);
    }

    void OnDialogShowSubtitle(DialogueEntry entry)
    {
        if (!openedDialogEntries.Contains(entry)) openedDialogEntries.Add(entry);
    }

    void OnLogOpened()
    {
        SetDialog(ConversationRunner.current?.lastConversationID ?? -1);
        SetConversationAlpha(0);
    }

    void OnLogItemCreated(Entity item, int index)
    {
        var portrait = ConversationRunner.current?.database.FindActor(dialogEntries[index].actorID)?.portrait;
        item.Get<DialogLogItemUI>().Init(dialogEntries[index].text, portrait == null ? null : Sprite.Of(portrait));
    }

    void SetConversationAlpha(float alpha)
    {
        if (useHide) DialogSystemHide.Get<CanvasGroup>().alpha = alpha;
    }
}
