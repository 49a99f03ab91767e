/*
 * Forwards background changes from StoryDatabase to the current conversation's view, between first
 * tick and destruction.
 */
using AssetBundles;
using ZuEngine.Story;

namespace Thornwick.UI;

/// <summary>Shows the backgrounds that story content calls up behind the conversation.</summary>
public sealed class StoryManager : Utilities.Singleton<StoryManager>
{
    public void SetBackground(Sprite bg) => ConversationRunner.current?.view.SetBackground(bg);

    protected override void FirstTick() => StoryDatabase.instance.onBackgroundChange += SetBackground;

    protected override void Destroyed()
    {
        // Touches the instance only while one exists, as the database may go first.
        if (StoryDatabase.isInstantiated) StoryDatabase.instance.onBackgroundChange -= SetBackground;
        base.Destroyed();
    }
}
