using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The hand that points at the control which a tutorial waits for.</summary>
public sealed class TutorialPointer : ZuUtility.Singleton<TutorialPointer>
{
    static readonly Quaternion upsideDown = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    /// <summary>
    /// The hand, placed as far from the focus's edge as it is authored to be from the pointer, which stands at the
    /// focus's middle.
    /// </summary>
    public Entity content = null!;

    /// <summary>Below this anchored height the pointer turns round, so as to stay on the screen.</summary>
    public float lowThreshold = 120;

    public Entity? focus { get; private set; }

    /// <summary>Where the hand was authored, from the pointer.</summary>
    Vector2 offEdge;

    public void Show(Entity focus)
    {
        if (this.focus != focus) content.isActive = false;
        this.focus = focus;
    }

    public void Hide() => (focus, content.isActive) = (null, false);

    protected override void Created()
    {
        base.Created();
        offEdge = content.rect.anchoredPosition;
    }

    protected override void Tick()
    {
        content.isActive = focus != null && focus.isActiveInScene && focus.Find<CanvasGroup>() is not { alpha: <= 0 };
        if (!content.isActive) return;

        transform.position = focus!.transform.position;
        bool turned = this.rect.anchoredPosition.Y < lowThreshold;
        transform.localRotation = turned ? upsideDown : Quaternion.Identity;

        // Held off the edge that it points from rather than the middle, the hand covers none of what a tall control
        // says, such as the line under a big button's title.
        var area = focus.rect.screenArea;
        var edge = new Vector3(area.center.X, turned ? area.max.Y : area.min.Y, 0);
        float reach = MathF.Max(0, -this.rect.ToLocalPoint(edge).Y);
        content.rect.anchoredPosition = offEdge - new Vector2(0, reach);
    }
}
