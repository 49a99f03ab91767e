namespace Thornwick.Scenarios;

/// <summary>What one skill card must do to an enemy six metres ahead, with two more behind it.</summary>
/// <param name="payload">The component that shows it, on every peer.</param>
/// <param name="peakSeconds">From its appearance to where it looks its best.</param>
/// <param name="hits">How many hits the three take between them.</param>
/// <param name="status">The status effect, by its English name, that it leaves on one of them at least.</param>
public sealed record CardTrial(
    string card, Type payload, float peakSeconds, RangeInt hits, float restSeconds = 1.5f, string? status = null)
{
    public static readonly CardTrial[] all =
    [
        new("Ember Fan", typeof(Projectile), 0.1f, new(3, 5), status: "Burning"),
        new("Frost Bloom", typeof(AoeAttackController), 0.5f, new(3, 3), status: "Slowed"),
        new("Hearthlight", typeof(AoeHealController), 1.2f, new(0, 0), restSeconds: 6),
        new("Bellows Blast", typeof(ConeAttackAnimator), 0.35f, new(1, 1), status: "Burning"),
        new("Piercing Glint", typeof(Flourish), 0.08f, new(1, 1)),
        new("Firefly Swarm", typeof(GuidedMissile), 0.15f, new(3, 3)),
        new("Powder Kegs", typeof(BombAnimator), 1.45f, new(3, 9), restSeconds: 11),
        new("Flicker Step", typeof(AoeAttackController), 0.15f, new(1, 3)),
        new("Chain Spark", typeof(ScriptableAttackController), 0.27f, new(3, 3)),
        new("Watch Lantern", typeof(SummonedSentry), 1.5f, new(15, 18), restSeconds: 12),
        new("Dawn Ray", typeof(BeamAttackAnimator), 0.6f, new(4, 4), restSeconds: 2.2f),
        new("Starfall", typeof(SpreadStriker), 0.7f, new(2, 30), restSeconds: 2.5f),
    ];

    /// <summary>True when no status is expected, or one of the units carries it on this peer.</summary>
    public bool HasLeftStatus(IEnumerable<Unit> units) => status == null || units.Any(unit =>
        unit.GetCharacterStatusManager().runningModifiers.Any(each => each.identifier.name == status));

    public bool isShown => Scenes.FindAll<Behaviour>().Exists(each => each.isLive && payload.IsInstanceOfType(each));
}
