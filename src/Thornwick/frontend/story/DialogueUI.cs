/*
 * Extends the conversation view with a yes/no dialog, looked up by identifier on each read.
 */
using ZuEngine.Story;

namespace Thornwick.UI;

/// <summary>The game's conversation screen.</summary>
public sealed class DialogueUI : ConversationView
{
    public string yesNoDialogIdentifier = "YesNoDialog";

    public Dialog? yesNoDialog => Dialog.GetDialog(yesNoDialogIdentifier);
}
