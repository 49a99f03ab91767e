namespace Thornwick;

/// <summary>Which stage teaches the controls, and how the game knows that it has been played.</summary>
public sealed class TutorialSettings
{
    public GameStage? tutorialStage;

    /// <summary>A player who holds this keyword has finished the tutorial.</summary>
    public string excludedProgressionKeyword = "";
}
