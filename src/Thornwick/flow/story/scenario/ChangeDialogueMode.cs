using ZuEngine.Story;
using ZuEngine.UI;

namespace Thornwick.Staging;

/// <summary>Moves a conversation's subtitles between the usual box and the black screen.</summary>
public sealed class ChangeDialogueMode : Behaviour
{
    public SubtitlePanel SubtitleScript = null!;
    public Entity OriSubtitleObject = null!;
    public Entity BlackScreenSubtitleObject = null!;
    public Text OriSubtitleText = null!;
    public Text BlackScreenSubtitleText = null!;

    /// <summary>The black screen and its settings, as found when the story starts; null in a scene without them.</summary>
    public useBlackScreen? GetScript { get; private set; }

    /// <inheritdoc cref="GetScript"/>
    public BlackScreenValue? CheckUse { get; private set; }

    public void BlackScreenMode() => SubtitleScript.subtitleText = BlackScreenSubtitleText;

    public void OriginalMode() => SubtitleScript.subtitleText = OriSubtitleText;

    /// <summary>
    /// "true" shows the black screen's subtitle in place of the usual one; anything else the reverse.
    /// </summary>
    public void BlackScreenTextActive(string TY) =>
        (BlackScreenSubtitleObject.isActive, OriSubtitleObject.isActive) = (TY == "true", TY != "true");

    // Not on creation: the black screen hides itself then, and may be created after this.
    protected override void FirstTick()
    {
        CheckUse = BlackScreenValue.InScene();
        GetScript = Scenes.FindEntity("BlackScreenDialogue")?.Find<useBlackScreen>();
        if (GetScript == null || CheckUse is not { isUse: true }) return;

        BlackScreenMode();
        BlackScreenTextActive("true");
        if (CheckUse.immediately) GetScript.CallScreenIm();
        else GetScript.CallScreen("true");
    }
}
