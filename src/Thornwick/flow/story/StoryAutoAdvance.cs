using ZuEngine.Story;

namespace Thornwick;

/// <summary>
/// Moves the dialogue writer beside it on by itself, for story that is told while the player is busy.
/// </summary>
public sealed class StoryAutoAdvance : Behaviour
{
    public float autoAdvanceDelay = 2;

    DialogueWriter writer = null!;
    float timer;

    protected override void Created() => writer = Get<DialogueWriter>();

    protected override void LateTick()
    {
        timer = writer.isWaitingForInput ? timer + Clock.deltaTime : 0;
        if (timer <= autoAdvanceDelay) return;

        writer.NextLine();
        timer = 0;
    }
}
