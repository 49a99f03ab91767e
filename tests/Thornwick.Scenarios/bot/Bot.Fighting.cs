using ZuEngine.Navigation;

namespace Thornwick.Scenarios;

public sealed partial class Bot
{
    /// <summary>
    /// Metres: it backs off from anything nearer than the first, and closes in on anything beyond the second.
    /// </summary>
    const float Crowded = 5, Reach = 16;

    /// <summary>Metres from the edge of the walkable ground within which it steps away from it.</summary>
    const float WallRoom = 1.5f;

    /// <summary>
    /// The share of its arm below which the view has closed in on the hero's back, as a player sees it: something
    /// stands right behind the hero.
    /// </summary>
    const float ClosedIn = 0.75f;

    /// <summary>
    /// Metres from a fight's standing thorns within which it steps away from them. The walkable ground runs on under
    /// them, so they are looked for apart, and further off: they stand across open ways, where there is room.
    /// </summary>
    const float ThornRoom = 3;

    const int Thorns = 1 << GameLayer.Barrier | 1 << GameLayer.OneWay;

    /// <summary>Enemies within this distance are fought before going on.</summary>
    const float Notice = 24;

    const float FightPatience = 600;

    /// <summary>
    /// A newcomer who plays from still pictures takes longer over a stage than the bot's patience for a fight, and the
    /// stage's own clock ends it first.
    /// </summary>
    const float DeliberatePatience = 1800;

    static readonly (Key key, EquippedCard card)[] cards =
        [(Key.Digit1, EquippedCard.CardA), (Key.Digit2, EquippedCard.CardB), (Key.Digit3, EquippedCard.CardC)];

    /// <summary>1 circles an enemy to the right, -1 to the left.</summary>
    float circling = 1;

    float nextTrickTime;

    /// <summary>Whether it plays its cards in a fight.</summary>
    public bool usesSkills { get; set; } = true;

    public static IEnumerable<Unit> enemies => Unit.all.Where(unit => !unit.IsPlayer() && !unit.IsDead());

    /// <summary>Turns to an enemy and holds the lock on it, until <see cref="LetGo"/>.</summary>
    public void LockOn(Unit enemy)
    {
        Until(() => AimAt(enemy) && hero.motor.IsTargetLocked(), $"lock on to {enemy.name}");
    }

    public void Fire(float seconds)
    {
        Hold(Key.MouseLeft);
        Wait(seconds);
        Hold(Key.MouseLeft, false);
        RunFrame();
    }

    public void Reload()
    {
        var weapon = hero.motor.GetCurrentWeapon();
        if (weapon.CanReload()) Tap(Key.R);
        Until(() => !weapon.CanReload() && hero.Get<GeneralPlayerAnimator>().CanAim(), "reload", patience: 5);
    }

    /// <summary>Holds a card's key for a while and lets go. The skill follows a moment later.</summary>
    public void Cast(EquippedCard card, float aimSeconds = 0.1f)
    {
        var key = cards.Single(each => each.card == card).key;
        Hold(key);
        Wait(aimSeconds);
        Hold(key, false);
        RunFrame();
    }

    /// <summary>Fights until no enemy is left. False if the hero died first.</summary>
    public bool ClearEnemies() => PlayUntil(() => !enemies.Any());

    /// <summary>Goes to a point, and fights whatever it meets. False if the hero died first.</summary>
    public bool AdvanceTo(Vector3 point, float within = 0.7f) =>
        PlayUntil(() => (point - hero.GetPosition()).flat.Length() <= within, () => point);

    /// <summary>
    /// Fights, and between fights heads for the goal, until something is so. It sits out cut-scenes and menus. Without
    /// a goal it seeks out enemies however far off. False if the hero died first.
    /// </summary>
    public bool PlayUntil(Func<bool> isDone, Func<Vector3?>? goal = null)
    {
        bool isDead = false;
        float patience = newcomer?.pace == NewcomerPace.Deliberate ? DeliberatePatience : FightPatience;
        detour.Clear();
        if (Player.mine != null) Progressed();
        Until(() =>
        {
            isDead = Player.mine != null && hero.IsDead();
            if (isDead || isDone()) return true;

            if (!canPlay)
            {
                LetGo();
                Progressed();
            }
            else if (newcomer is { } habits) PlayAsNewcomer(habits);
            else if (goal?.Invoke() is var place && !KeepsOffTheRut(place)) Play(place);

            return false;
        }, "finish the fight", patience, Situation);
        LetGo();
        return !isDead;
    }

    static float DistanceTo(Unit unit) => Vector3.Distance(unit.GetPosition(), hero.GetPosition()) - unit.GetRadius();

    static bool Sees(Unit unit) =>
        !Physics.CastLine(
            hero.GetBodyPosition(), unit.GetBodyPosition(), out _, GameLayer.EnvironmentMask, TriggerRule.Ignore);

    static bool IsSwinging(Unit unit) =>
        DistanceTo(unit) < 2.5f && unit.Find<CharacterAnimator>()?.GetStateCheck().IsMeleeAttacking() == true;

    static bool IsOpen(Vector3 direction) =>
        !Nav.CastRay(hero.GetPosition(), hero.GetPosition() + direction.normalized * 1.5f, out _)
        && !Physics.CastRay(hero.GetBodyPosition(), direction.flat, out _, ThornRoom, Thorns, TriggerRule.Ignore);

    void Play(Vector3? goal)
    {
        var enemy = Target(goal);
        if (enemy != null && Sees(enemy) && DistanceTo(enemy) < Notice)
        {
            Fight(enemy);
            return;
        }

        Hold(Key.MouseLeft, false);
        Hold(Key.MouseRight, false);
        var place = enemy?.GetPosition() ?? goal;
        if (place == null || StepTowards(place.Value, 0.3f, sprints: true, keepsClear: true)) Steer(default);
    }

    /// <summary>
    /// The nearest enemy, those in sight first. With a goal to head for, only those in sight and near count. One that
    /// it has lately failed to get at comes last.
    /// </summary>
    Unit? Target(Vector3? goal) => enemies.Where(unit => goal == null || (DistanceTo(unit) < Notice && Sees(unit)))
        .MinBy(unit => DistanceTo(unit) + (Sees(unit) ? 0 : Notice)
            + (ReferenceEquals(unit, passedOver) && Clock.time < passOverEndTime ? 1000 : 0));

    void Fight(Unit enemy)
    {
        AimAt(enemy);
        Hold(Key.Shift, false);
        Hold(Key.MouseLeft, hero.motor.GetTargetPointInfo() != null);
        Steer(Footwork(enemy));
        if (Clock.time < nextTrickTime) return;

        var trick = enemies.Any(IsSwinging) ? Key.Q : ReadyCard();
        if (trick == null) return;

        if (hands == null) Input.Tap(trick.Value);
        else Tap(trick.Value);
        nextTrickTime = Clock.time + 1;
    }

    Key? ReadyCard() => usesSkills && hero.motor.IsTargetLocked()
        ? cards.Where(each => hero.motor.IsAbilityCastingAvailable(each.card))
            .Select(each => (Key?)each.key).FirstOrDefault()
        : null;

    /// <summary>Turns to the enemy, and locks on once it is the one that the game has picked.</summary>
    bool AimAt(Unit enemy)
    {
        bool isPicked = ReferenceEquals(hero.motor.GetTargetPointInfo()?.targetablePoint.GetUnit(), enemy);
        Hold(Key.MouseRight, isPicked);
        if (!hero.motor.IsTargetLocked()) TurnTowards(enemy.GetBodyPosition() - camera.GetPosition());
        return isPicked;
    }

    /// <summary>Keeps its distance and keeps moving sideways, which is what makes shots miss.</summary>
    Vector3 Footwork(Unit enemy)
    {
        if (DistanceTo(enemy) > Reach) return KeepingClear(WayTo(enemy.GetPosition()));

        var away = (hero.GetPosition() - enemy.GetPosition()).flat.normalized;
        var side = Vector3.Cross(away, Vector3.up);
        if (!IsOpen(side * circling) && IsOpen(side * -circling)) circling = -circling;

        // The walkable ground knows nothing of the thorns that rise round a fight, and what pulls the camera in stands
        // behind the hero, between it and the camera: when the view closes in on the hero, or scenery presses on the
        // lens, a player stops backing off at once and steps out from it, the way the camera looks.
        var onward = camera.GetForwardDirection(false).flat.normalized;
        if (IsViewCrowded()) return OffTheWall(side * circling + onward * 0.8f);

        var retreat = away + side * circling * 0.5f;
        return OffTheWall(DistanceTo(enemy) < Crowded && IsOpen(retreat) ? retreat : side * circling);
    }

    /// <summary>
    /// Bends a way to keep from backing onto a wall, where the camera could show nothing but the back of the hero's
    /// head, as a player who fights with the walls in mind would.
    /// </summary>
    static Vector3 OffTheWall(Vector3 way)
    {
        var push = Vector3.Zero;
        if (Nav.FindNearestEdge(hero.GetPosition(), out var edge) && edge.distance < WallRoom)
        {
            // A hero that hugs a wall stands off the walkable ground, so the edge's own inward side is the way off it.
            push += edge.normal.flat.normalized * (1 - edge.distance / WallRoom);
        }

        // Walls met round about count as well, so that a corner pushes out of itself.
        for (int i = 0; i < 8; i++)
        {
            var look = Quaternion.AngleAxis(i * 45, Vector3.up) * Vector3.forward;
            if (Nav.CastRay(hero.GetPosition(), hero.GetPosition() + look * WallRoom, out var hit))
                push -= look * (1 - hit.distance / WallRoom);

            // Leaves, posts and awnings reach past the walkable ground's edge, and are felt apart.
            push += Pushed(look, Feel);

            // A player keeps off the thorns that they see rise round a fight, as off a wall.
            if (Physics.CastRay(hero.GetBodyPosition(), look, out var thorn, ThornRoom, Thorns, TriggerRule.Ignore))
                push -= look * (1 - thorn.distance / ThornRoom);
        }

        return push == Vector3.Zero ? way : way.flat.normalized + push * 2;
    }
}
