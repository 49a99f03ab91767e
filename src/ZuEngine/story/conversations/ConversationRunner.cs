namespace ZuEngine.Story;

/// <summary>Hears of each line that the <see cref="ConversationRunner"/> above it shows.</summary>
public interface IConversationListener
{
    void OnConversationLine(DialogueEntry entry);
}

/// <summary>Plays the conversations of a scene, one at a time.</summary>
public sealed class ConversationRunner : Behaviour
{
    public ConversationDatabase database = null!;
    public ConversationView view = null!;

    Conversation? conversation;
    int nextEntry;

    /// <summary>Raised whether the conversation ran out or was skipped.</summary>
    public event Action? ended;

    public static ConversationRunner? current { get => field.OrNull(); private set; }

    /// <summary>-1 before the first conversation.</summary>
    public int lastConversationID { get; private set; } = -1;

    /// <summary>What "[var=Actor]" in a line stands for.</summary>
    public string playerName { get; set; } = "";

    /// <summary>Takes over from any conversation that is under way. An unknown title logs an error.</summary>
    public void Begin(string title)
    {
        if (database.FindConversation(title) is not { } found)
        {
            Log.Error($"Conversation not found: {title}");
            return;
        }

        (conversation, lastConversationID, nextEntry) = (found, found.id, 0);
        view.Open(this);

        // Whoever began it may still be subscribing, and must hear the first line too.
        CancelCalls();
        CallAfter(0, Continue);
    }

    public void Continue()
    {
        if (conversation == null) return;
        if (nextEntry >= conversation.entries.Count)
        {
            End();
            return;
        }

        var entry = conversation.entries[nextEntry++];
        view.Show(entry, database.FindActor(entry.actorID), entry.text.Replace("[var=Actor]", playerName));
        foreach (var listener in FindAllInChildren<IConversationListener>()) listener.OnConversationLine(entry);
        Sequencer.Play(entry.sequence);
    }

    public void End()
    {
        if (conversation == null) return;

        conversation = null;
        view.Close();
        ended?.Invoke();
    }

    protected override void Created() => current = this;
}
