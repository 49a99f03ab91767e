using System.Globalization;

namespace Thornwick.Scenarios;

/// <summary>
/// The newcomer's play. It may look only at what the screen shows (<see cref="NewcomerView"/>): the enemies drawn and
/// uncovered, the HUD's edge arrows, the goal's marker and its distance, the target's marker, and the clip, cards and
/// health as the HUD draws them; besides, the tilt of the view, how far it turned and whether the scenery in it moves on,
/// as the picture shows them. Where it means to go it keeps as a turn from where the view looks now, less what the view
/// has turned since. It never asks the enemies, the hero's motor, the camera, the walkable ground or the physics what
/// to do, and it touches only W, Shift, R, the cards' keys and the mouse: it never dashes, side-steps or backs away.
/// </summary>
public sealed partial class Bot
{
    /// <summary>Degrees below the horizon at which it holds the view while it walks.</summary>
    const float WalkingTilt = 8;

    /// <summary>Degrees below the horizon past which what the view is turned down to is near the hero.</summary>
    const float NearTilt = 30;

    /// <summary>Degrees below the middle of the view past which a drawn enemy stands at the hero's back.</summary>
    const float BehindTilt = 18;

    /// <summary>Seconds of holding W after which a view that has not moved on means that something is in the way.</summary>
    const float BlockedSeconds = 1.2f;

    /// <summary>Seconds for which it walks on the way that an edge arrow last pointed, once the arrow has gone.</summary>
    const float ArrowMemory = 3;

    /// <summary>Seconds for which it leaves a card be that did nothing when pressed.</summary>
    const float CardRest = 5;

    /// <summary>How bold an edge arrow must be to draw it from a goal that the HUD marks.</summary>
    const float Pressing = 0.4f;

    NewcomerView? view;
    object? facing;
    float actTime, slipTime;
    Vector2 slip;
    bool hadArrow;
    float arrowActTime, arrowSeenTime = float.NegativeInfinity;

    /// <summary>Degrees to the right of where the view looks now at which the last edge arrow, or the goal, was seen.</summary>
    float arrowTurn, goalTurn;

    /// <summary>The scenery when the view was last found to move on, while W is held; none while it is not.</summary>
    SceneryPicture? walkCheckPicture;
    float walkCheckTime, swerveEndTime, swerveLeft, lastBlockTime = float.NegativeInfinity;
    int blocks;
    float reloadTime = float.NegativeInfinity;
    float goalSeenTime = float.NegativeInfinity;
    EquippedCard? triedCard;
    readonly float[] cardRestTimes = new float[3];
    float nextNoteTime;

    /// <summary>The health that the HUD last wrote, when the last blow showed, and the turn round still to make.</summary>
    int? lastHealth;

    /// <inheritdoc cref="lastHealth"/>
    float turnRoundTime = float.PositiveInfinity, turnRoundLeft;

    /// <summary>
    /// When it acts on each thing that the HUD shows, a reaction's time after that thing came: the goal's marker, the
    /// target's marker, a clip that reads empty and each card that turns ready. Infinite while it does not show.
    /// </summary>
    float goalActTime = float.PositiveInfinity, targetActTime = float.PositiveInfinity;

    /// <inheritdoc cref="goalActTime"/>
    float emptyActTime = float.PositiveInfinity;

    /// <inheritdoc cref="goalActTime"/>
    readonly float[] cardActTimes = [float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity];

    bool goalNoticed, targetNoticed, emptyNoticed, sprintsNow;
    readonly bool[] cardsNoticed = new bool[3];

    /// <summary>The time of the last look; a break in play, such as a cut-scene, makes everything new again.</summary>
    float lastLookTime = float.NegativeInfinity;

    /// <summary>Seconds without a look that make a break; a key's tap takes a frame or two.</summary>
    const float PlayBreak = 1;

    /// <summary>Set, the bot plays like a newcomer instead of like a practised player.</summary>
    public Newcomer? newcomer { get; set; }

    /// <summary>What the newcomer saw in the last frame that it played.</summary>
    public NewcomerView? newcomerView => view;

    /// <summary>How often the newcomer has found its view stopped and turned away from what was in the way.</summary>
    public int swerves { get; private set; }

    float turnSpeed => newcomer?.turnSpeed ?? TurnSpeed;

    /// <summary>
    /// Shift is let go or held once the frame's play is decided, rather than let go at its start and held again: a key
    /// let go and pressed in one frame may reach the game a frame apart, and a sprint that is asked for and called off
    /// by turns holds the hero where it stands, as no player's steady hand on the key would.
    /// </summary>
    void PlayAsNewcomer(Newcomer habits)
    {
        if (habits.pace == NewcomerPace.Deliberate)
        {
            PlayDeliberately(habits);
            return;
        }

        sprintsNow = false;
        ActAsNewcomer(habits);
        Hold(Key.Shift, sprintsNow);
    }

    void ActAsNewcomer(Newcomer habits)
    {
        view ??= new NewcomerView();
        view.Look();
        (arrowTurn, goalTurn) = (arrowTurn - view.turned, goalTurn - view.turned);
        TakeIn(habits);
        var eye = camera.camera;
        if (Clock.time >= nextNoteTime) NoteView();
        if (habits.pressesOn && TurnsRound(habits)) return;

        if (Nearest(view) is { } enemy)
        {
            if (!ReferenceEquals(enemy.who, facing)) (facing, actTime) = (enemy.who, Clock.time + habits.Reaction());
            if (Clock.time >= actTime)
            {
                FightOnScreen(enemy, habits, eye);
                return;
            }
        }
        else facing = null;

        Hold(Key.MouseLeft, false);
        Hold(Key.MouseRight, false);
        ReloadWhenEmpty();
        if (Clock.time < swerveEndTime)
        {
            Swerve(habits);
            return;
        }

        if (FollowArrow(habits)) return;

        if (Clock.time - arrowSeenTime < ArrowMemory) WalkTowards(arrowTurn, habits);
        else if (view.goal is { } goal && goalNoticed) WalkToGoal(goal, habits, eye);
        // The flag hides once it is near: it walks on to where it was.
        else if (Clock.time - goalSeenTime < ArrowMemory)
            WalkTowards(goalTurn, habits);
        else
        {
            // Nothing on the screen: look round for it.
            Hold(Key.W, false);
            Turn(new(habits.turnsRightFirst ? 90 : -90, Level()), 0.5f);
        }
    }

    /// <summary>The enemy that it already faces while it still shows, or else the one that stands tallest.</summary>
    DrawnEnemy? Nearest(NewcomerView seen)
    {
        DrawnEnemy? best = null;
        foreach (var enemy in seen.enemies)
        {
            if (ReferenceEquals(enemy.who, facing)) return enemy;
            if (best == null || enemy.height > best.Value.height) best = enemy;
        }

        return best;
    }

    void FightOnScreen(DrawnEnemy enemy, Newcomer habits, Camera eye)
    {
        if (Clock.time >= slipTime) (slip, slipTime) = (habits.Slip(), Clock.time + 1);

        var offset = AnglesTo(enemy.point, eye);
        // Once the lock holds, the view follows the target by itself.
        // Someone who walks at what they fight keeps the view about level, and turns it across to the enemy alone.
        if (!view!.isLocked) Turn(habits.pressesOn ? new(offset.X + slip.X, Level()) : offset + slip);
        // Someone who fights as they walk fires where they look, and never holds the lock.
        Hold(Key.MouseRight, targetNoticed && !habits.pressesOn);
        // Seen from above, a Thornling at the hero's feet stands small on the screen; that the view looks steeply
        // down to it says that it is near, and someone who walked on would pass it and turn after it round and round.
        Hold(Key.W, habits.pressesOn
            || (enemy.height < habits.standOff && MathF.Abs(offset.X) < 25 && Tilt() > -NearTilt));

        if (view.rounds == 0)
        {
            Hold(Key.MouseLeft, false);
            ReloadWhenEmpty();
            return;
        }

        Hold(Key.MouseLeft, targetNoticed);
        if (!usesSkills || !view.isLocked || Clock.time < nextTrickTime) return;

        // A card pressed last time that still shows no cooldown did nothing, for want of mana; it is let be a while.
        if (triedCard is { } tried && view.readyCards[(int)tried - 1])
            cardRestTimes[(int)tried - 1] = Clock.time + CardRest;
        triedCard = null;
        foreach (var card in habits.cardOrder)
        {
            if (!cardsNoticed[(int)card - 1] || Clock.time < cardRestTimes[(int)card - 1]) continue;

            Tap(cards[(int)card - 1].key);
            (triedCard, nextTrickTime) = (card, Clock.time + habits.cardPause);
            return;
        }
    }

    /// <summary>
    /// A blow that the health shows, with an edge arrow in the lower half of the screen or an enemy drawn low between
    /// the camera and the hero, came from behind: a reaction's time later it lets go of the lock and turns the view
    /// round to where the arrow points, or right round, W and the trigger held, as someone does who was bitten from
    /// behind while they walked at what they fought. True while it turns.
    /// </summary>
    bool TurnsRound(Newcomer habits)
    {
        var seen = view!;
        if (seen.health < lastHealth && float.IsPositiveInfinity(turnRoundTime) && turnRoundLeft == 0)
            turnRoundTime = Clock.time + habits.Reaction();
        lastHealth = seen.health;

        if (Clock.time >= turnRoundTime)
        {
            turnRoundTime = float.PositiveInfinity;
            HudMarker? behind = null;
            foreach (var arrow in seen.edgeArrows)
            {
                if (arrow.point.Y < 0.5f && (behind == null || arrow.point.Y < behind.Value.point.Y)) behind = arrow;
            }

            if (behind is { } shown)
            {
                var side = shown.point - new Vector2(0.5f);
                turnRoundLeft = MathF.Atan2(side.X, side.Y) * Maths.ToDegrees;
            }
            // Drawn that far below the middle of the view, an enemy stands between the camera and the hero.
            else if (Nearest(seen) is { } near && AnglesTo(near.point, camera.camera) is { Y: < -BehindTilt } low)
                turnRoundLeft = low.X >= 0 ? 180 : -180;

            if (turnRoundLeft != 0)
                Log.Info($"The newcomer was bitten from behind; it turns {turnRoundLeft:0} degrees");
        }

        if (turnRoundLeft == 0) return false;

        float step = MathF.Sign(turnRoundLeft)
            * MathF.Min(MathF.Abs(turnRoundLeft), habits.turnSpeed * Clock.deltaTime);
        turnRoundLeft -= step;
        MoveMouse(new Vector2(step, Level() * 0.2f) * PixelsPerDegree);
        Hold(Key.MouseRight, false);
        Hold(Key.MouseLeft, view!.rounds > 0);
        Hold(Key.W, true);
        return true;
    }

    /// <summary>
    /// Turns to the boldest edge arrow, a moment after one has shown: any of them when no goal is marked, else only one
    /// whose enemy is near. True while it does.
    /// </summary>
    bool FollowArrow(Newcomer habits)
    {
        HudMarker? arrow = null;
        float least = view!.goal == null ? 0 : Pressing;
        foreach (var each in view.edgeArrows)
        {
            if (each.boldness >= least && (arrow == null || each.boldness > arrow.Value.boldness)) arrow = each;
        }

        if (arrow is not { } shown)
        {
            hadArrow = false;
            return false;
        }

        if (!hadArrow) (hadArrow, arrowActTime) = (true, Clock.time + habits.Reaction());
        if (Clock.time < arrowActTime) return false;

        var side = shown.point - new Vector2(0.5f);
        // An arrow at the bottom's middle points behind the hero, where either way round will do.
        float yaw = MathF.Abs(side.X) < 0.1f && side.Y < 0 ? (habits.turnsRightFirst ? 90 : -90)
            : MathF.Atan2(side.X, MathF.Max(side.Y, 0.05f)) * Maths.ToDegrees;
        Hold(Key.W, MathF.Abs(yaw) < 30);
        Turn(new(yaw, Level()));
        (arrowSeenTime, arrowTurn) = (Clock.time, yaw);
        return true;
    }

    /// <summary>Turns the marker to the middle of the view and walks to it; pinned to the edge, turns that way first.</summary>
    void WalkToGoal(HudMarker goal, Newcomer habits, Camera eye)
    {
        var side = goal.point - new Vector2(0.5f);
        float yaw = goal.isPinned
            ? MathF.Abs(side.X) < 0.1f && side.Y < 0 ? (habits.turnsRightFirst ? 90 : -90)
                : MathF.Atan2(side.X, MathF.Max(side.Y, 0.05f)) * Maths.ToDegrees
            : AnglesTo(goal.point, eye).X;
        (goalSeenTime, goalTurn) = (Clock.time, yaw);
        WalkTowards(yaw, habits);
        sprintsNow = habits.sprints && view!.goalDistance > 4 && held.Contains(Key.W);
    }

    /// <summary>
    /// Turns by so many degrees, and walks while the way lies ahead; notices when the scenery in the view does not move
    /// on, as the hero's own steps on the spot do not move it.
    /// </summary>
    void WalkTowards(float yaw, Newcomer habits)
    {
        Turn(new(yaw, Level()));
        bool walks = MathF.Abs(yaw) < 35;
        Hold(Key.W, walks);
        if (!walks || DrawnFrame.player is not { isCurrent: true } frame)
        {
            walkCheckPicture = null;
            return;
        }

        if (walkCheckPicture == null || Clock.time - walkCheckTime > BlockedSeconds * 2)
            (walkCheckPicture, walkCheckTime) = (frame.Scenery(), Clock.time);
        else if (Clock.time - walkCheckTime > BlockedSeconds)
        {
            var picture = frame.Scenery();
            if (picture.ChangeSince(walkCheckPicture, picture.columns / 4) < SceneryPicture.Unmoved)
                StartSwerve(habits);
            (walkCheckPicture, walkCheckTime) = (picture, Clock.time);
        }
    }

    /// <summary>
    /// Something is in the way: it turns away from it and walks on a little, further round each time that it is
    /// stopped again soon after, and the other way round every second time.
    /// </summary>
    void StartSwerve(Newcomer habits)
    {
        blocks = Clock.time - lastBlockTime < 8 ? blocks + 1 : 0;
        lastBlockTime = Clock.time;
        bool right = habits.turnsRightFirst ^ (blocks / 2 % 2 == 1);
        swerveLeft = (right ? 1 : -1) * MathF.Min(habits.Swerve() + blocks * 20, 160);
        swerveEndTime = Clock.time + 1.6f;
        arrowSeenTime = float.NegativeInfinity;
        swerves++;
        Log.Info($"The newcomer's view has not moved on for {BlockedSeconds} s; it turns {swerveLeft:0} degrees"
            + " and walks on");
    }

    /// <summary>
    /// Turns the view one way at the newcomer's own pace while a tip that asks for it shows, and stops a reaction's
    /// time after the tip has gone, as someone does who reads that the mouse turns the view and moves it until the
    /// card goes.
    /// </summary>
    public void TurnWhileShown(Func<bool> isTipShown)
    {
        var habits = newcomer!;
        float side = habits.turnsRightFirst ? 90 : -90, stopTime = float.PositiveInfinity;
        Until(() =>
        {
            if (float.IsPositiveInfinity(stopTime) && !isTipShown()) stopTime = Clock.time + habits.Reaction();
            if (Clock.time >= stopTime) return true;

            Turn(new(side, 0));
            return false;
        }, "turn the view until the tip goes");
    }

    /// <summary>
    /// Holds W, the way the view looks, while a tip that asks for a walk shows, and lets go a reaction's time after the
    /// tip has gone, as someone does who reads that W walks: how far the hero went is not on the screen.
    /// </summary>
    public void WalkWhileShown(Func<bool> isTipShown)
    {
        var habits = newcomer!;
        float stopTime = float.PositiveInfinity;
        Until(() =>
        {
            if (float.IsPositiveInfinity(stopTime) && !isTipShown()) stopTime = Clock.time + habits.Reaction();
            Hold(Key.W, Clock.time < stopTime);
            return Clock.time >= stopTime;
        }, "walk until the tip goes");
        LetGo();
    }

    /// <summary>What it sees, now and then, for the log to tell how a stage went.</summary>
    void NoteView()
    {
        nextNoteTime = Clock.time + 5;
        var seen = view!;
        Log.Info($"The newcomer sees {seen.enemies.Count} enemies, {seen.edgeArrows.Count} edge arrows, "
            + (seen.goal is { } goal ? $"the goal {(goal.isPinned ? "pinned to the edge" : "on screen")}"
                + $" at {seen.goalDistance?.ToString(CultureInfo.InvariantCulture) ?? "?"} m" : "no goal")
            + $", {(seen.isLocked ? "a locked target" : seen.target != null ? "a target" : "no target")}; "
            + $"{seen.rounds?.ToString(CultureInfo.InvariantCulture) ?? "no"} rounds, "
            + $"{seen.health?.ToString(CultureInfo.InvariantCulture) ?? "?"} health");
    }

    void Swerve(Newcomer habits)
    {
        float step = MathF.Sign(swerveLeft) * MathF.Min(MathF.Abs(swerveLeft), habits.turnSpeed * Clock.deltaTime);
        swerveLeft -= step;
        MoveMouse(new Vector2(step, Level() * 0.2f) * PixelsPerDegree);
        Hold(Key.W, true);
        walkCheckPicture = null;
    }

    /// <summary>R once the counter reads 0, and again only if it still does a while later.</summary>
    void ReloadWhenEmpty()
    {
        if (!emptyNoticed || Clock.time < reloadTime) return;

        Tap(Key.R);
        reloadTime = Clock.time + 2.5f;
    }

    /// <summary>Takes in what the HUD shows now: each thing is acted on only a reaction's time after it came.</summary>
    void TakeIn(Newcomer habits)
    {
        if (Clock.time - lastLookTime > PlayBreak)
        {
            // What it saw before the break it has lost its bearings to.
            (arrowSeenTime, goalSeenTime) = (float.NegativeInfinity, float.NegativeInfinity);
            (goalActTime, targetActTime, emptyActTime) =
                (float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
            Array.Fill(cardActTimes, float.PositiveInfinity);
        }

        lastLookTime = Clock.time;
        var seen = view!;
        goalNoticed = Noticed(seen.goal != null, ref goalActTime, habits);
        targetNoticed = Noticed(seen.target != null, ref targetActTime, habits);
        emptyNoticed = Noticed(seen.rounds == 0, ref emptyActTime, habits);
        for (int i = 0; i < cardsNoticed.Length; i++)
            cardsNoticed[i] = Noticed(seen.readyCards[i], ref cardActTimes[i], habits);
    }

    /// <summary>Whether a thing has shown for a reaction's time; the time starts again once it goes.</summary>
    static bool Noticed(bool isShown, ref float actTime, Newcomer habits)
    {
        if (!isShown)
        {
            actTime = float.PositiveInfinity;
            return false;
        }

        if (float.IsPositiveInfinity(actTime)) actTime = Clock.time + habits.Reaction();
        return Clock.time >= actTime;
    }

    /// <summary>Degrees up to turn the view by to hold it a little below the horizon.</summary>
    float Level() => -WalkingTilt - Tilt();

    /// <summary>Degrees above the horizon at which the view looks, as the picture shows it.</summary>
    float Tilt() => view?.tilt ?? 0;

    /// <summary>Degrees across and up from the middle of the view to a point of it.</summary>
    static Vector2 AnglesTo(Vector2 point, Camera eye)
    {
        float half = MathF.Tan(eye.fieldOfView / 2 * Maths.ToRadians);
        var off = (point - new Vector2(0.5f)) * 2;
        return new Vector2(MathF.Atan(off.X * half * eye.aspect), MathF.Atan(off.Y * half)) * Maths.ToDegrees;
    }

    /// <summary>One frame's mouse travel towards a turn of so many degrees, at the newcomer's pace or part of it.</summary>
    void Turn(Vector2 degrees, float pace = 1) =>
        MoveMouse(degrees.ClampLength(turnSpeed * pace * Clock.deltaTime) * PixelsPerDegree);
}
