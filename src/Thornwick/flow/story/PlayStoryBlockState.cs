namespace Thornwick;

/// <summary>The block to run in place of the usual one, for one character.</summary>
public sealed record CharacterBasedStoryBlock
{
    public CharacterItemProxy character = new();
    public string blockName = "";
}

public sealed class PlayStoryBlockStateContext : GameFlowStateContext
{
    public float waitEndTime { get; set; }
}

/// <summary>Runs a story block on every peer. It waits for a set time, not for the block.</summary>
[GameFlowStateDefinition("Play Story Block")]
public sealed class PlayStoryBlockState : GameFlowState<PlayStoryBlockStateContext>
{
    public string blockName = "";

    /// <summary>Chosen by the character that is being played.</summary>
    public CharacterBasedStoryBlock[] characterBasedStoryBlocks = [];

    /// <summary>Failing that, chosen by a character that the player owns.</summary>
    public CharacterBasedStoryBlock[] ownedCharacterBasedStoryBlocks = [];

    public float waitDuration;
    public bool onlyForTutorial;

    bool isSkipped => onlyForTutorial && !GameplayTutorialManager.isTutorialOn;

    protected override void OnEnterState(PlayStoryBlockStateContext context)
    {
        if (isSkipped) return;

        context.waitEndTime = Clock.time + waitDuration;
        var chosen = Array.Find(characterBasedStoryBlocks, IsPlayed)
            ?? Array.Find(ownedCharacterBasedStoryBlocks, IsOwned);
        StoryBlockRunner.ExecuteBlock(chosen?.blockName ?? blockName, null, invokeOnCompleteIfBlockNotFound: true);
    }

    protected override void OnUpdateState(PlayStoryBlockStateContext context, float deltaTime)
    {
        if (isSkipped || Clock.time > context.waitEndTime) context.GotoNextState();
    }

    static bool IsPlayed(CharacterBasedStoryBlock block) =>
        Player.myCharacterItem != null && block.character.GetItem() == Player.myCharacterItem;

    static bool IsOwned(CharacterBasedStoryBlock block) =>
        block.character.GetItem() is { } character
            && TwkNetworking.Inventory.items.Any(item => item.itemID == character.id);
}
