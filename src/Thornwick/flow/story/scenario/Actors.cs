using Thornwick.UI;
using ZuEngine.Story;
using ZuEngine.UI;

namespace Thornwick.Staging;

/// <summary>Dims the portrait of an actor who is not speaking.</summary>
public sealed class CharacterShadow : Behaviour
{
    public void CharacterDark(string isChangeColor) =>
        Get<Image>().color = isChangeColor == "true" ? Color.Hex(0x646464) : Color.white;
}

/// <summary>Gives the nameless actor, and the player in the log, the name that a text holds.</summary>
public sealed class RenameFunction : Behaviour
{
    public Text NameText = null!;
    public DialogLogItemUI Log = null!;

    public void Rename()
    {
        Log.PlayerName = NameText.text;
        if (ConversationRunner.current is not { } runner) return;

        runner.playerName = NameText.text;
        runner.database.FindActor("???")?.fields[ConversationActor.DisplayNameField] = NameText.text;
    }
}

/// <summary>Keeps track of who speaks, and of how many lines have been shown.</summary>
public sealed class GetNowActorID : Behaviour, IConversationListener
{
    public int actorID = -1;

    /// <summary>The present line, counted from 0.</summary>
    public int Cnum = -1;

    public void OnConversationLine(DialogueEntry entry) => (actorID, Cnum) = (entry.actorID, Cnum + 1);
}

/// <summary>Marks an entity for story content; it does nothing itself.</summary>
public sealed class ReturnToCh0b : Component;
