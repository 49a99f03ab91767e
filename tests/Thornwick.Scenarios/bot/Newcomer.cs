namespace Thornwick.Scenarios;

/// <summary>How quickly a newcomer acts on what the screen shows.</summary>
public enum NewcomerPace
{
    /// <summary>A fraction of a second after something shows.</summary>
    Quick,

    /// <summary>A second or so after something shows, with a gentler turn of the view.</summary>
    Slow,

    /// <summary>From a still picture: a long look while nothing is pressed, then a burst on what it showed.</summary>
    Deliberate,
}

/// <summary>
/// How someone plays who has just learnt the controls. The seed sets their pace, their aim and their choices; a slow
/// one takes a longer moment over each thing that shows and turns the mouse more gently, with the same hero and habits
/// as the quick one of the same seed, and so does a deliberate one, who keeps the quick one's hand.
/// </summary>
public sealed class Newcomer
{
    readonly Random random;

    /// <summary>The shortest and longest reaction that this newcomer has.</summary>
    readonly (float least, float most) reactions;

    public Newcomer(int seed, NewcomerPace pace = NewcomerPace.Quick)
    {
        random = new Random(seed);
        this.pace = pace;
        bool slow = pace == NewcomerPace.Slow;
        reactions = slow ? (0.8f, 1.5f) : (0.3f, 0.6f);
        choosesLamplighter = random.Next(2) == 1;
        reactionSeconds = Between(reactions.least, reactions.most);
        standOff = Between(0.16f, 0.26f);
        turnSpeed = slow ? Between(90, 160) : Between(200, 360);
        aimError = Between(0.5f, 2.5f);
        sprints = random.Next(3) > 0;
        cardPause = Between(0.5f, 2);
        EquippedCard[] cards = [EquippedCard.CardA, EquippedCard.CardB, EquippedCard.CardC];
        cardOrder = [.. cards.OrderBy(_ => random.Next())];
        turnsRightFirst = random.Next(2) == 1;
    }

    /// <summary>The pace that THORNWICK_NEWCOMER_PACE names: unset is quick, and an unknown name a mistake.</summary>
    public static NewcomerPace PaceOf(string? name) => name switch
    {
        null or "" or "quick" => NewcomerPace.Quick,
        "slow" => NewcomerPace.Slow,
        "deliberate" => NewcomerPace.Deliberate,
        _ => throw new ArgumentException($"THORNWICK_NEWCOMER_PACE is quick, slow or deliberate, not \"{name}\""),
    };

    public NewcomerPace pace { get; }

    public bool choosesLamplighter { get; }

    /// <summary>
    /// Whether they fight as they walk: W stays down while they fire where they look, at what they face, without the
    /// lock, so that they walk up to it and past it, and a blow from behind, as the health and an edge arrow low on the
    /// screen show it, turns them round.
    /// </summary>
    public bool pressesOn { get; init; }

    /// <summary>Seconds between something showing on the screen and acting on it.</summary>
    public float reactionSeconds { get; }

    /// <summary>
    /// The height on the screen, as a share of the view's, at which an enemy looks near enough to stand and shoot;
    /// smaller, they walk up to it.
    /// </summary>
    public float standOff { get; }

    /// <summary>Degrees per second at which the mouse turns the view, at most.</summary>
    public float turnSpeed { get; }

    /// <summary>Degrees, the most by which the hand misses where the eye looks.</summary>
    public float aimError { get; }

    /// <summary>Whether Shift is held on the way to the goal.</summary>
    public bool sprints { get; }

    /// <summary>Seconds between one card and the next, however soon the next is ready.</summary>
    public float cardPause { get; }

    /// <summary>The order in which ready cards are tried.</summary>
    public EquippedCard[] cardOrder { get; }

    /// <summary>Which way they turn first when they walk into something, or look round for what the edge shows.</summary>
    public bool turnsRightFirst { get; }

    /// <summary>A fresh slip of the hand, in degrees across and up.</summary>
    public Vector2 Slip() => new(Between(-aimError, aimError), Between(-aimError, aimError) * 0.6f);

    /// <summary>Seconds to react to the next thing, around their own pace.</summary>
    public float Reaction() =>
        Math.Clamp(reactionSeconds + Between(-0.05f, 0.05f), reactions.least, reactions.most);

    /// <summary>Degrees to turn away from what they walked into.</summary>
    public float Swerve() => Between(50, 100);

    /// <summary>Seconds of play that a deliberate newcomer looks at a picture of the screen, pressing nothing.</summary>
    public float Pause() => Between(8, 16);

    /// <summary>Seconds for which a deliberate newcomer then acts on what that picture showed.</summary>
    public float Burst() => Between(2, 4);

    /// <summary>Seconds that the trigger is held in one run of clicks, and then let be.</summary>
    public (float held, float rest) FiringRun() => (Between(0.3f, 0.8f), Between(0.15f, 0.4f));

    float Between(float least, float most) => least + (float)random.NextDouble() * (most - least);
}
