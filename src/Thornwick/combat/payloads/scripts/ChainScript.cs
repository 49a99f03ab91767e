using ObjectPooling;

namespace Thornwick;

/// <summary>Leaps from the target to the nearest enemy that it has not touched, and on from there.</summary>
public sealed class ChainScript : ScriptableAbility<ChainScript.Chain>
{
    /// <summary>Seconds for which the cast outlasts its last leap, so that late peers can show theirs.</summary>
    const float Linger = 0.5f;

    /// <summary>How far an arc's joints stray from the straight line, in metres.</summary>
    const float Jag = 0.3f;

    public DamageSource damage = new();

    /// <summary>The skill at whose level the leaps hit.</summary>
    public PlayerAbilityProxy skill = new();

    public int leaps = 4;
    public float leapRange = 8;
    public float leapSeconds = 0.12f;

    /// <summary>Holds a <see cref="Line"/>.</summary>
    public PoolObject arc;

    public PoolObject impact;

    public override Damage GetDamage(IDamageDealer damageDealer, IDamageReceiver damageReceiver, int damageIndex)
    {
        var card = skill.GetItem();
        return damage.CreateDamage(damageDealer.GetCharacterAttribute(), damageDealer.GetCharacterStatus(), 0.5f)
            * (card?.GetPlayerAbilitySetup(damageDealer)?.abilityModifier.damageMultiplier ?? 1)
            * (card?.GetPlayerAbilityEnhancement(damageDealer) ?? 1);
    }

    protected override Chain CreateContext() => new();

    protected override void DisposeContext(Chain? context) => context?.touched.Clear();

    protected override void OnCreate(Chain? context)
    {
        context?.tip = context.controller.transform.position;
        if (context?.target is { } first) context.touched.Add(first);
    }

    protected override bool OnUpdate(Chain? context, float deltaTime)
    {
        if (context == null) return false;

        context.age += deltaTime;
        for (; context.leapsTried < Math.Min(leaps, (int)(context.age / leapSeconds)); context.leapsTried++)
            Leap(context);

        bool goesOn = context.age < leaps * leapSeconds + Linger;
        if (!goesOn && context.controller.isMine) context.controller.networkObject.NetworkDestroy();
        return goesOn;
    }

    // Every peer finds the way for itself, to show it; only the caster's does any damage.
    void Leap(Chain chain)
    {
        if (chain.caster is not { } caster) return;
        if (HitQuery.NearestEnemy(caster, chain.tip, leapRange, chain.touched) is not { } enemy) return;

        var (from, to) = (chain.tip, enemy.GetBodyPosition());
        chain.touched.Add(enemy);
        chain.tip = to;
        ShowArc(from, to);
        if (chain.controller.isMine)
            enemy.TakeDamage(caster, chain.abilityDef, new DamageInfo(from, (to - from).normalized), 0, null);
    }

    void ShowArc(Vector3 from, Vector3 to)
    {
        PoolManager.Spawn(impact, to, Quaternion.Identity);
        if (arc.Spawn<Line>(from, Quaternion.Identity) is not { points: var points }) return;

        int last = points.Count - 1;
        for (int i = 0; i <= last; i++)
            points[i] = Maths.Lerp(from, to, (float)i / last) + (i > 0 && i < last ? Rng.onSphere * Jag : Vector3.Zero);
    }

    /// <summary>How far one cast has come.</summary>
    public sealed class Chain : ScriptableAbilityContext
    {
        public readonly List<IDamageReceiver> touched = [];
        public Vector3 tip;
        public float age;
        public int leapsTried;
    }
}
