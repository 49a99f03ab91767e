namespace ZuEngine.UI;

/// <summary>
/// Lets the pointer through for a moment after its entity is shown. Something that comes up by itself must not take a
/// click that the player aimed, before it came, at what lies behind it.
/// </summary>
public sealed class PointerGrace : Behaviour
{
    public float seconds = 0.3f;

    CanvasGroup group = null!;
    float shownAt;

    protected override void Created() => group = Find<CanvasGroup>() ?? entity.Add<CanvasGroup>();

    protected override void Enabled() => (group.catchesPointer, shownAt) = (false, Clock.realTime);

    protected override void Tick()
    {
        if (!group.catchesPointer && Clock.realTime - shownAt >= seconds) group.catchesPointer = true;
    }
}
