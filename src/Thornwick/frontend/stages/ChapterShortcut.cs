namespace Thornwick.UI;

/// <summary>Lets a scene's bindings choose the chapter for a button that leads straight to its stages.</summary>
public sealed class ChapterShortcut : Component
{
    public GameChapter chapter = null!;
    public GameDifficulty difficulty = null!;

    public void Choose() =>
        (PVEStageSelection.currentChapter, PVEStageSelection.currentDifficulty) = (chapter, difficulty);
}
