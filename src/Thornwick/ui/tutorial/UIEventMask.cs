using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Covers the screen and, while it has targets, lets the pointer reach only those.</summary>
public sealed class UIEventMask : HitArea, IClickTarget, IPressTarget, IReleaseTarget, IDragTarget, IPointerFilter
{
    /// <summary>What flashes when the player misses the targets.</summary>
    public Entity? focus;

    public List<Entity?> targets = [];

    readonly List<Entity> raycastResults = [];

    /// <summary>The oldest mask that still exists.</summary>
    public static UIEventMask? instance { get => field.OrNull(); private set; }

    /// <summary>The mask keeps the given list itself; without one, it empties its own.</summary>
    public void SetTargets(List<Entity?>? targets, Entity? focus)
    {
        if (targets != null) this.targets = targets;
        else this.targets.Clear();
        this.focus = focus;
    }

    public void SetTarget(Entity? target)
    {
        if (target != null) SetTargets([target], target);
    }

    public void ClearTargets() => SetTargets(null, null);

    public void Focus()
    {
        if (focus != null && focus.transform is UIRect rect && UIFocus.instance != null)
            UIFocus.instance.SetFocus(rect);
    }

    /// <summary>So that the keys of the control pointed at work too, but not those of the buttons inside it.</summary>
    public bool PointsAt(Entity control) => targets.Contains(control);

    public override bool IsHit(Vector2 screenPoint) => targets.Count > 0 && base.IsHit(screenPoint);

    public void OnPointerClick(PointerEvent pointer) => Filter<IClickTarget>(pointer, (t, e) => t.OnPointerClick(e));

    public void OnPointerDown(PointerEvent pointer) => Filter<IPressTarget>(pointer, (t, e) => t.OnPointerDown(e));

    public void OnPointerUp(PointerEvent pointer) => Filter<IReleaseTarget>(pointer, (t, e) => t.OnPointerUp(e));

    public void OnBeginDrag(PointerEvent pointer) => Filter<IDragTarget>(pointer, (t, e) => t.OnBeginDrag(e));

    public void OnDrag(PointerEvent pointer) => Filter<IDragTarget>(pointer, (t, e) => t.OnDrag(e));

    public void OnEndDrag(PointerEvent pointer) => Filter<IDragTarget>(pointer, (t, e) => t.OnEndDrag(e));

    protected override void Created() => instance ??= this;

    void Filter<T>(PointerEvent pointer, Action<T, PointerEvent> action) where T : class
    {
        if (targets.Count == 0) return;
        Entity? hit = null;
        foreach (var result in HitTest.All(pointer.position, raycastResults))
        {
            pointer.hit = result;
            if (result == entity) continue;
            hit = result;
            break;
        }

        if (hit == null || TargetAround(hit) is not { } receiver)
        {
            Focus();
            return;
        }

        if (receiver.Find<T>() is { } handler) action(handler, pointer);
    }

    Entity? TargetAround(Entity hit) => targets.Contains(hit)
        ? hit
        : targets.Find(target => target != null && hit.transform.IsWithin(target.transform));
}
