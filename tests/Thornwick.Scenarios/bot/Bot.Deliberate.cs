using System.Globalization;

namespace Thornwick.Scenarios;

/// <summary>
/// The newcomer at the pace of people who play from a still picture: they look at the screen, think it over for a good
/// while with their hands off the keys as the game goes on, then act for a moment on what they saw and look again.
/// Players like that lost Market Square on its clock while every bot that reacts within a second won it in some three
/// minutes; this pace tells whether a stage can be won their way. Each look is one <see cref="NewcomerView"/>, taken
/// when the look starts, and the burst after it acts on that picture alone: the mouse turns by where the chosen thing
/// was drawn then, however things have moved since.
/// </summary>
public sealed partial class Bot
{
    /// <summary>What a look settled on, and so what the burst after it does.</summary>
    public enum Deliberation
    {
        /// <summary>An enemy drawn in the upper part of the view: turn to it and fire.</summary>
        EnemyAhead,

        /// <summary>An enemy drawn low, between the camera and the hero: turn down to it and fire.</summary>
        EnemyBehind,

        /// <summary>The health dropped with no enemy drawn: turn round to an edge arrow's enemy.</summary>
        BittenUnseen,

        /// <summary>Turn to the goal's marker and walk.</summary>
        Goal,

        /// <summary>The goal's marker came no nearer while walking to it: turn away and walk.</summary>
        Blocked,

        /// <summary>The marker has hidden close by: walk on the way the view looks.</summary>
        WalkOn,

        /// <summary>An edge arrow and no goal: turn to it.</summary>
        Arrow,

        /// <summary>Nothing to go by: turn the view round.</summary>
        LookRound,
    }

    /// <summary>
    /// Degrees of a turn still to make within which the hand has got there, and the trigger is pulled.
    /// </summary>
    const float OnTarget = 6;

    /// <summary>
    /// Metres that a second of W takes the hero, about, as a player soon learns: someone who sees the flag a few
    /// metres off holds the key for as long as that takes, not for the whole burst, which took the hero past it.
    /// </summary>
    const float WalkingPace = 5;

    float thinkEndTime, burstEndTime, lastDeliberateTime = float.NegativeInfinity;
    Vector2 burstTurnLeft;
    float burstWalkLeft;
    bool burstWalks, burstFires, burstReloads, triggerDown;
    EquippedCard? burstCard;
    float triggerTime;

    /// <summary>What the last picture showed that the next is weighed against.</summary>
    int? pictureHealth, pictureGoalDistance;

    /// <inheritdoc cref="pictureHealth"/>
    Deliberation? lastChoice;

    /// <summary>
    /// Seconds of play that each kind of look took, thinking and acting, since <see cref="ForgetDeliberations"/>.
    /// </summary>
    public float[] deliberationSeconds { get; } = new float[Enum.GetValues<Deliberation>().Length];

    /// <summary>The looks taken so far, and what the last settled on.</summary>
    public int looks { get; private set; }

    /// <inheritdoc cref="looks"/>
    public Deliberation? lastLook => lastChoice;

    /// <summary>How many looks settled on each kind of thing.</summary>
    public int[] deliberations { get; } = new int[Enum.GetValues<Deliberation>().Length];

    public void ForgetDeliberations()
    {
        Array.Clear(deliberationSeconds);
        Array.Clear(deliberations);
    }

    void PlayDeliberately(Newcomer habits)
    {
        // A break in play, such as a cut-scene, ends the burst: what comes after is looked at afresh.
        if (Clock.time - lastDeliberateTime > PlayBreak) burstEndTime = float.NegativeInfinity;
        lastDeliberateTime = Clock.time;
        if (Clock.time >= burstEndTime) LookAndThink(habits);
        deliberationSeconds[(int)lastChoice!.Value] += Clock.deltaTime;
        if (Clock.time < thinkEndTime)
        {
            if (held.Count > 0) LetGo();
            return;
        }

        var step = burstTurnLeft.ClampLength(habits.turnSpeed * Clock.deltaTime);
        burstTurnLeft -= step;
        MoveMouse(step * PixelsPerDegree);
        bool isThere = burstTurnLeft.Length() < OnTarget;
        bool walks = burstWalks && burstWalkLeft > 0 && MathF.Abs(burstTurnLeft.X) < 35;
        if (walks) burstWalkLeft -= Clock.deltaTime;
        Hold(Key.W, walks);
        if (burstReloads)
        {
            burstReloads = false;
            Tap(Key.R);
        }

        if (burstFires && isThere && Clock.time >= triggerTime)
        {
            triggerDown = !triggerDown;
            var (firing, resting) = habits.FiringRun();
            triggerTime = Clock.time + (triggerDown ? firing : resting);
        }

        Hold(Key.MouseLeft, burstFires && triggerDown);
        if (burstCard is { } card && isThere)
        {
            burstCard = null;
            Tap(cards[(int)card - 1].key);
        }
    }

    /// <summary>Takes the picture, weighs it, and settles what the burst after the pause will do.</summary>
    void LookAndThink(Newcomer habits)
    {
        view ??= new NewcomerView();
        view.Look();
        var seen = view;
        var eye = camera.camera;
        (burstTurnLeft, burstWalks, burstFires, burstCard, triggerDown) = (default, false, false, null, false);
        burstWalkLeft = float.PositiveInfinity;
        bool isBitten = seen.health < pictureHealth;
        Deliberation choice;
        if (Nearest(seen) is { } enemy)
        {
            facing = enemy.who;
            var offset = AnglesTo(enemy.point, eye);
            choice = offset.Y < -BehindTilt ? Deliberation.EnemyBehind : Deliberation.EnemyAhead;
            burstTurnLeft = offset + habits.Slip();
            burstFires = seen.rounds != 0;
            // As the newcomer does, it walks up to one that stands small on the screen, unless the view looks
            // steeply down to it: shots at a marksman far off met the scenery for minutes on end.
            burstWalks = enemy.height < habits.standOff && MathF.Abs(offset.X) < 25 && Tilt() > -NearTilt;
            burstCard = ReadyCardIn(seen, habits);
        }
        else if (isBitten && Boldest(seen.edgeArrows) is { } biter)
        {
            choice = Deliberation.BittenUnseen;
            burstTurnLeft = new(ArrowYaw(biter, habits), Level());
        }
        else if (seen.goal is { } goal)
        {
            bool cameNoNearer = lastChoice is Deliberation.Goal && seen.goalDistance >= pictureGoalDistance;
            choice = cameNoNearer ? Deliberation.Blocked : Deliberation.Goal;
            float yaw = goal.isPinned ? ArrowYaw(goal, habits) : AnglesTo(goal.point, eye).X;
            if (cameNoNearer)
            {
                blocks++;
                bool right = habits.turnsRightFirst ^ (blocks / 2 % 2 == 1);
                yaw = (right ? 1 : -1) * MathF.Min(habits.Swerve() + blocks * 20, 160);
                swerves++;
            }
            // Blocked again soon after, it turns further, and the other way every second time.
            else if (lastChoice is Deliberation.Goal) blocks = 0;

            (burstTurnLeft, burstWalks) = (new(yaw, Level()), true);
            if (!cameNoNearer && seen.goalDistance is { } metres) burstWalkLeft = metres / WalkingPace;
        }
        else if (lastChoice is Deliberation.Goal or Deliberation.WalkOn)
        {
            choice = Deliberation.WalkOn;
            (burstTurnLeft, burstWalks) = (new(0, Level()), true);
        }
        else if (Boldest(seen.edgeArrows) is { } arrow)
        {
            choice = Deliberation.Arrow;
            burstTurnLeft = new(ArrowYaw(arrow, habits), Level());
        }
        else
        {
            choice = Deliberation.LookRound;
            burstTurnLeft = new(habits.turnsRightFirst ? 90 : -90, Level());
        }

        burstReloads = seen.rounds == 0;
        (pictureHealth, pictureGoalDistance, lastChoice) = (seen.health, seen.goalDistance, choice);
        deliberations[(int)choice]++;
        looks++;
        thinkEndTime = Clock.time + habits.Pause();
        burstEndTime = thinkEndTime + habits.Burst();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"The newcomer looks: {seen.enemies.Count} enemies, {seen.edgeArrows.Count} edge arrows, ")
            + (seen.goal != null ? $"the goal at {seen.goalDistance?.ToString(CultureInfo.InvariantCulture) ?? "?"} m"
                : "no goal")
            + $", {seen.rounds?.ToString(CultureInfo.InvariantCulture) ?? "no"} rounds, "
            + $"{seen.health?.ToString(CultureInfo.InvariantCulture) ?? "?"} health; it will act on {choice} in "
            + string.Create(
                CultureInfo.InvariantCulture, $"{thinkEndTime - Clock.time:0.0} s, turning {burstTurnLeft.X:0}"));
    }

    /// <summary>
    /// The first ready card in the newcomer's order, passing over the one pressed last time if it still shows ready:
    /// it did nothing, for want of mana, which the card does not draw.
    /// </summary>
    EquippedCard? ReadyCardIn(NewcomerView seen, Newcomer habits)
    {
        var tried = triedCard;
        triedCard = null;
        if (!usesSkills) return null;

        foreach (var card in habits.cardOrder)
        {
            if (!seen.readyCards[(int)card - 1] || card == tried) continue;

            triedCard = card;
            return card;
        }

        return null;
    }

    static HudMarker? Boldest(List<HudMarker> arrows)
    {
        HudMarker? boldest = null;
        foreach (var arrow in arrows)
        {
            if (boldest == null || arrow.boldness > boldest.Value.boldness) boldest = arrow;
        }

        return boldest;
    }

    /// <summary>
    /// Degrees across to what a marker pinned to the screen's edge points at; at the bottom's middle, right round.
    /// </summary>
    static float ArrowYaw(HudMarker marker, Newcomer habits)
    {
        var side = marker.point - new Vector2(0.5f);
        return MathF.Abs(side.X) < 0.1f && side.Y < 0 ? (habits.turnsRightFirst ? 180 : -180)
            : MathF.Atan2(side.X, side.Y) * Maths.ToDegrees;
    }
}
