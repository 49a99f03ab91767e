namespace Thornwick.Temp;

/// <summary>Plays one story block when its scene starts.</summary>
public sealed class StoryBlockTesting : Behaviour
{
    public string blockToPlayOnStart = "";

    protected override void FirstTick() =>
        StoryBlockRunner.ExecuteBlock(blockToPlayOnStart, () => Log.Info($"{blockToPlayOnStart} ended"), true);
}
