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

    Flowchart? speakingFlowchart;
    string speakerTerm = "", lineTerm = "";

    /// <summary>Completes a line that is still being written, or else moves on from it.</summary>
    public void NextLine() => wasPrompted = true;

    /// <summary>Takes terms, so that the line can be written again when its story changes language.</summary>
    internal IEnumerator Write(Flowchart flowchart, StoryBlock block, string speaker, string line, Sprite? portrait)
    {
        if (speakingBlock != block) (interruptedBlock, speakingBlock) = (speakingBlock, block);
        (speakingFlowchart, speakerTerm, lineTerm) = (flowchart, speaker, line);
        Show(portrait);

        // The whole line is laid out from the start, and its letters are shown one after another.
        float letters = 0;
        for (; letters < lineText.text.Length && !wasPrompted; letters += lettersPerSecond * Clock.realDeltaTime)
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

    /// <summary>Writes the line on show again in the language that the flowchart now speaks.</summary>
    internal void Reword(Flowchart flowchart)
    {
        if (speakingBlock == null || speakingFlowchart != flowchart) return;

        speakerText.text = flowchart.Words(speakerTerm);
        lineText.text = flowchart.Words(lineTerm);
    }

    internal void Leave(StoryBlock block)
    {
        if (interruptedBlock == block) interruptedBlock = null;
        if (speakingBlock != block) return;

        (speakingBlock, speakingFlowchart) = (null, null);
        box.isActive = false;
    }

    internal void Hide()
    {
        (speakingBlock, interruptedBlock, speakingFlowchart, isWaitingForInput) = (null, null, null, false);
        if (box != null) box.isActive = false;
    }

    void Show(Sprite? portrait)
    {
        box.isActive = true;
        Reword(speakingFlowchart!);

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
