namespace ZuEngine.Story;

/// <summary>Conversations, and the actors who speak in them.</summary>
public sealed class ConversationDatabase : Asset
{
    public List<ConversationActor> actors = [];
    public List<Conversation> conversations = [];

    public Conversation? FindConversation(string title) => conversations.Find(each => each.title == title);

    public Conversation? FindConversation(int id) => conversations.Find(each => each.id == id);

    public ConversationActor? FindActor(string actorName) => actors.Find(actor => actor.name == actorName);

    public ConversationActor? FindActor(int id) => actors.Find(actor => actor.id == id);
}

/// <summary>Lines that are spoken in order.</summary>
public sealed class Conversation
{
    public int id;
    public string title = "";
    public List<DialogueEntry> entries = [];
}

/// <summary>One line of a <see cref="Conversation"/>.</summary>
public sealed class DialogueEntry
{
    public int id;
    public int actorID;
    public string term = "";

    /// <summary>Commands for the <see cref="Sequencer"/>, played as the line appears.</summary>
    public string sequence = "";

    public string text => Localization.Translate(term);
}

/// <summary>Somebody who speaks.</summary>
public sealed class ConversationActor
{
    /// <summary>The field that, once set, is shown in place of the name.</summary>
    public const string DisplayNameField = "Display Name";

    public int id;

    /// <summary>A term.</summary>
    public string name = "";

    public Texture? portrait;

    /// <summary>What the story has found out about the actor so far.</summary>
    public Dictionary<string, string> fields { get; } = [];

    public string displayName => fields.GetValueOrDefault(DisplayNameField) ?? Localization.Translate(name);
}
