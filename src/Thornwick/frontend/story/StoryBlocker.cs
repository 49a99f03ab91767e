namespace Thornwick.UI;

/// <summary>Covers the screen while a story block plays.</summary>
public sealed class StoryBlocker : Behaviour
{
    public Entity block = null!;

    protected override void LateTick() => block.isActive = StoryBlockRunner.IsPlaying();
}
