namespace Thornwick.Scenarios;

/// <summary>
/// How someone plays who has just learnt the controls: they walk where the marker points, lock on to whatever is
/// nearest, hold the trigger, reload once the clip is empty and play a card as soon as one is ready. They never dash,
/// side-step or back away. The seed sets their pace and their choices.
/// </summary>
public sealed class Newcomer
{
    public Newcomer(int seed)
    {
        var random = new Random(seed);
        choosesLamplighter = random.Next(2) == 1;
        reactionSeconds = Between(0.25f, 0.8f);
        standOff = Between(7, 13);
        turnSpeed = Between(300, 540);
        sprints = random.Next(3) > 0;
        cardPause = Between(0.5f, 2);
        EquippedCard[] cards = [EquippedCard.CardA, EquippedCard.CardB, EquippedCard.CardC];
        cardOrder = [.. cards.OrderBy(_ => random.Next())];

        float Between(float least, float most) => least + (float)random.NextDouble() * (most - least);
    }

    public bool choosesLamplighter { get; }

    /// <summary>Between seeing a new enemy and pulling the trigger on it.</summary>
    public float reactionSeconds { get; }

    /// <summary>Metres: nearer than this they stand and shoot, farther they walk up to the enemy.</summary>
    public float standOff { get; }

    /// <summary>Degrees per second at which the mouse turns the view.</summary>
    public float turnSpeed { get; }

    /// <summary>Whether Shift is held on the way from one fight to the next.</summary>
    public bool sprints { get; }

    /// <summary>Seconds between one card and the next, however soon the next is ready.</summary>
    public float cardPause { get; }

    /// <summary>The order in which ready cards are tried.</summary>
    public EquippedCard[] cardOrder { get; }
}

public sealed partial class Bot
{
    Unit? facing;
    float triggerTime;

    /// <summary>Set, the bot plays like a newcomer instead of like a practised player.</summary>
    public Newcomer? newcomer { get; set; }

    float turnSpeed => newcomer?.turnSpeed ?? TurnSpeed;

    void PlayAsNewcomer(Vector3? goal, Newcomer habits)
    {
        var enemy = enemies.Where(unit => DistanceTo(unit) < Notice && Sees(unit)).MinBy(DistanceTo);
        if (enemy == null)
        {
            facing = null;
            Hold(Key.MouseLeft, false);
            Hold(Key.MouseRight, false);
            var place = goal ?? enemies.MinBy(DistanceTo)?.GetPosition();
            if (place == null || StepTowards(place.Value, 0.3f, habits.sprints)) Steer(default);
            return;
        }

        if (!ReferenceEquals(enemy, facing)) (facing, triggerTime) = (enemy, Clock.time + habits.reactionSeconds);

        AimAt(enemy);
        Hold(Key.Shift, false);
        Steer(DistanceTo(enemy) > habits.standOff ? WayTo(enemy.GetPosition()) : default);

        var weapon = hero.motor.GetCurrentWeapon();
        if (weapon.GetCurrentClipCapacity() == 0)
        {
            Hold(Key.MouseLeft, false);
            if (weapon.CanReload()) Tap(Key.R);
            return;
        }

        Hold(Key.MouseLeft, Clock.time >= triggerTime && hero.motor.GetTargetPointInfo() != null);
        if (Clock.time < nextTrickTime || !usesSkills || !hero.motor.IsTargetLocked()) return;

        var card = habits.cardOrder.Where(hero.motor.IsAbilityCastingAvailable).Select(each => (EquippedCard?)each)
            .FirstOrDefault();
        if (card == null) return;

        Tap(cards.Single(each => each.card == card).key);
        nextTrickTime = Clock.time + habits.cardPause;
    }
}
