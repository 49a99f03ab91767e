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

    Vector3 progressPlace;
    float progressTime;
    Vector3? detour;
    float detourEndTime;
    Unit? passedOver;
    float passOverEndTime;

    /// <summary>How often it has found itself stuck and gone round.</summary>
    public int detours { get; private set; }

    /// <summary>
    /// True while it walks a detour. Otherwise it checks that the last few seconds came to something: a metre walked,
    /// a hit landed, or nothing left to do. If not, it picks the detour for the next few seconds.
    /// </summary>
    bool KeepsOffTheRut(Vector3? goal)
    {
        if (detour is { } way)
        {
            if (Clock.time < detourEndTime && !StepTowards(way, 0.5f, sprints: true)) return true;

            detour = null;
            LetGo();
            Progressed();
        }

        if (!HasProgressed(goal) && Clock.time - progressTime > StuckSeconds) TakeDetour(goal);
        return detour != null;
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
    /// To a place from which the enemy that it is after can be seen, if it is one that it cannot see; otherwise along
    /// the longest open way that leads off from here.
    /// </summary>
    void TakeDetour(Vector3? goal)
    {
        var target = Target(goal);
        var from = hero.GetPosition();
        Vector3? way = null;
        if (target != null && !Sees(target))
        {
            (passedOver, passOverEndTime) = (target, Clock.time + PassOverSeconds);
            way = VantageOn(target);
        }

        way ??= OpenestWay();
        detours++;
        Log.Info($"The bot has got nowhere for {StuckSeconds} s at {from}"
            + $"{(target == null ? "" : $", after {target.name} at {target.GetPosition()}")}; it goes round by {way}");
        if (way == null)
        {
            Progressed();
            return;
        }

        (detour, detourEndTime) = (way, Clock.time + DetourSeconds);
        Hold(Key.MouseLeft, false);
        Hold(Key.MouseRight, false);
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
