/*
 * Fills one log row with its speaker's icon and its text, putting PlayerName wherever
 * "[var=Actor]" stands.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One line of the dialogue log.</summary>
public sealed class DialogLogItemUI : Component
{
    public string PlayerName = "";
    public Text dialogText = null!;
    public Image actorIcon = null!;

    public void Init(string text, Sprite? icon)
    {
        dialogText.text = text.Replace("[var=Actor]", PlayerName);
        actorIcon.sprite = icon;
    }
}
