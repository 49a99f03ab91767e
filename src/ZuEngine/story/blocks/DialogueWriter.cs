using ZuEngine.UI;

namespace ZuEngine.Story;

/// <summary>The box in which a <see cref="Flowchart"/> writes out its lines, letter by letter.</summary>
public sealed class DialogueWriter : Behaviour
{
    /// <summary>Shown while a block speaks. The writer's own entity stays active.</summary>
    public Entity box = null!;

    public Text speakerText = null!;
    public Text lineText = null!;
    public Image? portraitImage;

    /// <summary>Shown once the line is complete.</summary>
    public Entity? continueHint;

    public float lettersPerSecond = 55;

    bool wasPrompted;

    public bool isWaitingForInput { get; private set; }

    internal StoryBlock? speakingBlock { get; private set; }

    internal StoryBlock? interruptedBlock { get; private set; }

    /// <summary>Completes a line that is still being written, or else moves on from it.</summary>
    public void NextLine() => wasPrompted = true;

    internal IEnumerator Write(StoryBlock block, string speaker, string line, Sprite? portrait)
    {
        if (speakingBlock != block) (interruptedBlock, speakingBlock) = (speakingBlock, block);
        Show(speaker, portrait);

        // The whole line is laid out from the start, and its letters are shown one after another.
        lineText.text = line;
        float letters = 0;
        for (; letters < line.Length && !wasPrompted; letters += lettersPerSecond * Clock.realDeltaTime)
        {
            lineText.shownLetters = (int)letters;
            yield return null;
            if (speakingBlock != block) yield break;
        }

        lineText.shownLetters = int.MaxValue;
        SetWaiting(true);
        while (!wasPrompted && speakingBlock == block) yield return null;
        if (speakingBlock == block) SetWaiting(false);
    }

    internal void Leave(StoryBlock block)
    {
        if (interruptedBlock == block) interruptedBlock = null;
        if (speakingBlock != block) return;

        speakingBlock = null;
        box.isActive = false;
    }

    internal void Hide()
    {
        (speakingBlock, interruptedBlock, isWaitingForInput) = (null, null, false);
        if (box != null) box.isActive = false;
    }

    void Show(string speaker, Sprite? portrait)
    {
        box.isActive = true;
        speakerText.text = speaker;

        // Lines may hold a player's name, whose tags must mean nothing.
        speakerText.isRich = lineText.isRich = false;
        portraitImage?.sprite = portrait;
        portraitImage?.entity.isActive = portrait != null;
        SetWaiting(false);
    }

    void SetWaiting(bool isWaiting)
    {
        (isWaitingForInput, wasPrompted) = (isWaiting, false);
        continueHint?.isActive = isWaiting;
    }
}
