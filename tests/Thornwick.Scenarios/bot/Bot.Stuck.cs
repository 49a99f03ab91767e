using ZuEngine.Navigation;

namespace Thornwick.Scenarios;

// Noticing that nothing comes of what it does, and going another way.
public sealed partial class Bot
{
    /// <summary>Seconds in which neither a metre walked nor a hit on an enemy counts as being stuck.</summary>
    const float StuckSeconds = 5;

    /// <summary>The longest that a detour is walked before the bot plays on.</summary>
    const float DetourSeconds = 3;

    /// <summary>Seconds for which an enemy that it could neither see nor reach comes after all the others.</summary>
    const float PassOverSeconds = 10;

    /// <summary>Metres from an enemy at which it looks for a place with a clear shot.</summary>
    static readonly float[] vantageRings = [4, 7, 10, 14];

    /// <summary>Metres between the places on its trail.</summary>
    const float TrailStep = 0.3f;

    const int TrailLength = 64;

    /// <summary>
    /// Metres off the walkable ground beyond which the hero is wedged somewhere that the mesh does not reach. A hero
    /// that hugs a wall stands a tenth of a metre off it.
    /// </summary>
    const float Wedged = 0.2f;

    Vector3 progressPlace;
    float progressTime;

    /// <summary>The places of a detour, next first, and whether they are steps back along the trail.</summary>
    readonly Queue<Vector3> detour = new();
    bool isRetracing;
    float detourEndTime;
    Vector3 lastDetourStart, lastDetourEnd;
    Unit? passedOver;
    float passOverEndTime;

    /// <summary>
    /// Where the hero has walked, oldest first, without loops: a place that it comes back to cuts off what it walked
    /// since. Each step on it is one that the hero's body has taken, wherever the mesh may end.
    /// </summary>
    readonly List<Vector3> trail = [];
    Player? trailHero;
    Vector3 lastSeen;

    /// <summary>How often it has found itself stuck and gone round.</summary>
    public int detours { get; private set; }

    /// <summary>
    /// True while it walks a detour. Otherwise it checks that the last few seconds came to something: a metre walked,
    /// a hit landed, or nothing left to do. If not, it picks the detour for the next few seconds.
    /// </summary>
    bool KeepsOffTheRut(Vector3? goal)
    {
        if (detour.Count > 0)
        {
            while (Clock.time < detourEndTime && detour.TryPeek(out var way) && IsThere(way)) detour.Dequeue();
            if (Clock.time < detourEndTime && detour.Count > 0) return true;

            detour.Clear();
            LetGo();
            Progressed();
        }

        if (!HasProgressed(goal) && Clock.time - progressTime > StuckSeconds) TakeDetour(goal);
        return detour.Count > 0;
    }

    /// <summary>
    /// Sets the controls for a frame on the way to one place of the detour; true once there. Its own steps back are
    /// walked straight and slowly, since the mesh may not reach them.
    /// </summary>
    bool IsThere(Vector3 way)
    {
        if (!isRetracing) return StepTowards(way, 0.5f, sprints: true);

        var left = (way - hero.GetPosition()).flat;
        if (left.Length() <= TrailStep / 2) return true;

        TurnTowards(left + Vector3.down * 0.1f);
        Steer(left);
        Hold(Key.Shift, false);
        return false;
    }

    void Remember()
    {
        if (Player.mine is not { } mine || mine.IsDead())
        {
            trail.Clear();
            return;
        }

        // A hero that is put somewhere else, or is another one, starts a new trail.
        if (mine != trailHero || (mine.GetPosition() - lastSeen).Length() > 3)
        {
            trail.Clear();
            trailHero = mine;
        }

        var here = lastSeen = mine.GetPosition();
        if (trail.Count > 0 && (here - trail[^1]).Length() < TrailStep) return;

        int loop = trail.FindIndex(place => (here - place).Length() < TrailStep);
        if (loop >= 0) trail.RemoveRange(loop + 1, trail.Count - loop - 1);
        else
        {
            if (trail.Count == TrailLength) trail.RemoveAt(0);
            trail.Add(here);
        }
    }

    /// <summary>Waiting for a hero, as on the loading screen, counts as progress too.</summary>
    void Progressed()
    {
        if (Player.mine is { } mine) progressPlace = mine.GetPosition();
        progressTime = Clock.time;
    }

    bool HasProgressed(Vector3? goal)
    {
        bool hasWork = enemies.Any() || (goal is { } place && (place - hero.GetPosition()).flat.Length() > 1.5f);
        bool isProgress = !hasWork || (hero.GetPosition() - progressPlace).Length() > 1
            || enemies.Any(enemy => enemy.GetUnitHealth().localLastDamagedTime > progressTime);
        if (isProgress) Progressed();
        return isProgress;
    }

    /// <summary>
    /// Back along its trail when it is wedged off the walkable ground; else to a place from which the enemy that it is
    /// after can be seen, if it is one that it cannot see; otherwise along the longest open way that leads off from
    /// here.
    /// </summary>
    void TakeDetour(Vector3? goal)
    {
        var target = Target(goal);
        var from = hero.GetPosition();
        var steps = OffMesh(from) > Wedged ? WayBack() : [];
        isRetracing = steps.Count > 0;
        Vector3? way = isRetracing ? steps[^1] : null;
        if (way == null && target != null && !Sees(target))
        {
            (passedOver, passOverEndTime) = (target, Clock.time + PassOverSeconds);
            way = VantageOn(target);
        }

        // A detour from here that came to nothing is not tried again.
        if (way is { } again && !isRetracing && (from - lastDetourStart).Length() < 1
            && (again - lastDetourEnd).Length() < 1)
        {
            way = OpenestWay();
        }

        way ??= OpenestWay();
        detours++;
        Log.Info($"The bot has got nowhere for {StuckSeconds} s at {from}"
            + $"{(target == null ? "" : $", after {target.name} at {target.GetPosition()}")}; "
            + (isRetracing ? $"it goes back the way it came, {steps.Count} steps to {way}" : $"it goes round by {way}"));
        if (way is not { } end)
        {
            Progressed();
            return;
        }

        if (!isRetracing) steps = [end];
        foreach (var step in steps) detour.Enqueue(step);
        (detourEndTime, lastDetourStart, lastDetourEnd) = (Clock.time + DetourSeconds, from, end);
        Hold(Key.MouseLeft, false);
        Hold(Key.MouseRight, false);
    }

    /// <summary>Metres from a point to the walkable ground, in plan.</summary>
    static float OffMesh(Vector3 point) =>
        Nav.FindNearest(point, out var hit, Wedged * 10) ? (hit.position - point).flat.Length() : float.MaxValue;

    /// <summary>Its trail backwards, as far as the first place on the walkable ground; none if there is no such place.</summary>
    List<Vector3> WayBack()
    {
        var steps = new List<Vector3>();
        for (int i = trail.Count - 1; i >= 0; i--)
        {
            steps.Add(trail[i]);
            if (OffMesh(trail[i]) < Wedged * 0.75f) return steps;
        }

        return [];
    }

    /// <summary>The nearest place on the way there from which the enemy can be seen, or null if none is found.</summary>
    Vector3? VantageOn(Unit enemy)
    {
        var (body, eyeHeight) = (enemy.GetBodyPosition(), hero.GetBodyPosition().Y - hero.GetPosition().Y);
        Vector3? best = null;
        float shortest = float.MaxValue;
        foreach (float ring in vantageRings)
        {
            for (int i = 0; i < 16; i++)
            {
                var look = Quaternion.AngleAxis(i * 22.5f, Vector3.up) * Vector3.forward;
                if (!Nav.FindNearest(enemy.GetPosition() + look * ring, out var spot, 1.5f)) continue;

                var eye = spot.position + Vector3.up * eyeHeight;
                if (Physics.CastLine(eye, body, out _, GameLayer.EnvironmentMask, TriggerRule.Ignore)) continue;

                WayTo(spot.position);
                float length = guide!.remainingDistance;
                if ((guide.destination - spot.position).flat.Length() > 0.5f || length >= shortest) continue;

                (best, shortest) = (spot.position, length);
            }

            if (best != null) return best;
        }

        return best;
    }

    /// <summary>The end of the longest walk of up to six metres that the mesh allows from here.</summary>
    static Vector3? OpenestWay()
    {
        var from = hero.GetPosition();
        Vector3? best = null;
        float longest = 2;
        for (int i = 0; i < 16; i++)
        {
            var look = Quaternion.AngleAxis(i * 22.5f, Vector3.up) * Vector3.forward;
            Nav.CastRay(from, from + look * 6, out var hit);
            if (hit.distance <= longest) continue;

            (best, longest) = (from + (hit.position - from) * ((hit.distance - 0.5f) / hit.distance), hit.distance);
        }

        return best;
    }

    /// <summary>Where the bot is, what it is after and what it can see, for a failure to show.</summary>
    string Situation()
    {
        if (Player.mine == null) return "no hero";

        var near = enemies.OrderBy(DistanceTo).Take(6).Select(enemy =>
            $"{enemy.name} at {enemy.GetPosition()} ({enemy.GetUnitHealth().health} health, "
            + $"{(Sees(enemy) ? "in sight" : "out of sight")})");
        return $"it is at {hero.GetPosition()} with {hero.health.health} health, after {detours} detours; "
            + $"enemies: {string.Join(", ", near.DefaultIfEmpty("none"))}";
    }
}
