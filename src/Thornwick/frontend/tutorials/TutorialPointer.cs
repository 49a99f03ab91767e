using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The hand that points at the control which a tutorial waits for.</summary>
public sealed class TutorialPointer : ZuUtility.Singleton<TutorialPointer>
{
    static readonly Quaternion upsideDown = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    public Entity content = null!;

    /// <summary>Below this anchored height the pointer turns round, so as to stay on the screen.</summary>
    public float lowThreshold = 120;

    public Entity? focus { get; private set; }

    public void Show(Entity focus)
    {
        if (this.focus != focus) content.isActive = false;
        this.focus = focus;
    }

    public void Hide() => (focus, content.isActive) = (null, false);

    protected override void Tick()
    {
        content.isActive = focus != null && focus.isActiveInScene && focus.Find<CanvasGroup>() is not { alpha: <= 0 };
        if (!content.isActive) return;

        transform.position = focus!.transform.position;
        transform.localRotation = this.rect.anchoredPosition.Y < lowThreshold ? upsideDown : Quaternion.Identity;
    }
}
