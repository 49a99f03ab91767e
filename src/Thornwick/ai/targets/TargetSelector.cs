using System.Collections.ObjectModel;
using Utilities;

namespace Thornwick;

public delegate void OnTargetChanged(IUnit? oldTarget, IUnit? newTarget);

public delegate void OnTargetDetected(IUnit detectedTarget);

/// <summary>Notices a mob's enemies and keeps one of them as its target. A living enemy is never forgotten.</summary>
public class TargetSelector : Behaviour, ITargetInfoProvider
{
    static readonly DetectedTargetComparer comparer = new();

    // Sorting by the comparer itself would make this delegate anew each time.
    static readonly Comparison<IUnit> nearestFirst = comparer.Compare;

    public float maxTargetDistance = 60;

    /// <summary>Otherwise any of those in sight.</summary>
    public bool selectClosestTarget = true;

    public Timer detectTargetTime = new(1);
    public RandomTimer selectTargetTime = new(0.5f, 1);

    /// <summary>Seconds for which a dead or invulnerable target is kept.</summary>
    public Range clearDeadTargetTime = new(0.8f, 1.2f);

    readonly List<IUnit> detectedTargets;
    readonly ReadOnlyCollection<IUnit> readOnlyDetectedTargets;
    float keepDeadTargetTimer;

    public TargetSelector() => readOnlyDetectedTargets = (detectedTargets = []).AsReadOnly();

    public event OnTargetChanged? onTargetChanged;
    public event OnTargetDetected? onTargetDetected;

    public IUnit? target { get => field.OrNull(); private set; }

    public IUnit finder { get; private set; } = null!;

    public IUnit? GetCurrentTarget() => target;

    /// <summary>A view that callers cannot change the detections through.</summary>
    public IReadOnlyList<IUnit> GetDetectedTargets() => readOnlyDetectedTargets;

    public void UpdateTargetSelector(float deltaTime)
    {
        if (target != null && !IsWorthAttacking(target) && (keepDeadTargetTimer -= deltaTime) < 0)
        {
            if (finder.IsAlive()) SelectTarget(null);
            detectTargetTime.Reset();
            selectTargetTime.Reset();
        }

        detectedTargets.RemoveAll(static unit => !IsWorthAttacking(unit));
        if (detectTargetTime.IsFinished())
        {
            DetectTargets(detectOnlyForwardTargets: true);
            detectTargetTime.Trigger();
        }

        if (selectTargetTime.IsFinished())
        {
            SelectTargetFromDetectedTargets();
            selectTargetTime.Trigger();
        }
    }

    /// <summary>Makes an enemy known whatever its distance, and even out of sight. False if it is no news.</summary>
    public bool DetectTarget(IUnit? detectedTarget)
    {
        if (!detectedTarget.IsAlive() || !IsUnknownEnemy(detectedTarget)) return false;

        Detect(detectedTarget);
        return true;
    }

    public bool SelectTarget(IUnit? newTarget)
    {
        var oldTarget = target;
        if (newTarget == finder || newTarget == oldTarget) return false;

        target = newTarget;
        keepDeadTargetTimer = clearDeadTargetTime.GetRandom();
        onTargetChanged?.Invoke(oldTarget, newTarget);
        return true;
    }

    public void DetectTargets(bool detectOnlyForwardTargets)
    {
        var position = finder.GetPosition();
        var facing = finder.GetRotation() * Vector3.forward;
        for (int i = 0; i < Unit.all.Count; i++)
        {
            var unit = Unit.all[i];
            if (!IsWorthAttacking(unit) || !IsUnknownEnemy(unit)) continue;

            var offset = unit.GetPosition() - position;
            bool isBehind = detectOnlyForwardTargets && Vector3.Dot(facing, offset) < 0;
            if (!isBehind && offset.LengthSquared() <= maxTargetDistance * maxTargetDistance && finder.CanSee(unit))
                Detect(unit);
        }
    }

    /// <summary>With nobody in sight, the target stays.</summary>
    public void SelectTargetFromDetectedTargets()
    {
        if (selectClosestTarget)
        {
            comparer.finderPosition = finder.GetPosition();
            detectedTargets.Sort(nearestFirst);
        }
        else
        {
            detectedTargets.Shuffle();
        }

        foreach (var unit in detectedTargets)
        {
            if (!IsWorthAttacking(unit) || !finder.CanSee(unit)) continue;

            SelectTarget(unit);
            return;
        }
    }

    protected override void Created() => finder = Get<IUnit>();

    static bool IsWorthAttacking(IUnit? unit) => unit.IsAlive() && !unit.IsDead() && !unit.IsInvulnerable();

    bool IsUnknownEnemy(IUnit unit) =>
        unit != finder && TeamLogic.IsEnemy(finder.GetTeamID(), unit.GetTeamID()) && !detectedTargets.Contains(unit);

    void Detect(IUnit unit)
    {
        detectedTargets.Add(unit);
        onTargetDetected?.Invoke(unit);
        if (!IsWorthAttacking(target)) SelectTarget(unit);
    }

    sealed class DetectedTargetComparer
    {
        public Vector3 finderPosition;

        public int Compare(IUnit a, IUnit b) => SquaredDistanceTo(a).CompareTo(SquaredDistanceTo(b));

        float SquaredDistanceTo(IUnit unit) => Vector3.DistanceSquared(unit.GetPosition(), finderPosition);
    }
}
