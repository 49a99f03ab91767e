namespace Thornwick;

/// <summary>
/// The behaviour of an ability that no fixed payload can express. One asset serves every cast, on every peer, so what
/// it has to remember goes into the cast's context. Ending a cast is up to the script.
/// </summary>
public abstract class ScriptableAbility : Asset
{
    public abstract ScriptableAbilityContext CreateContextInternal();

    public abstract void DisposeContextInternal(ScriptableAbilityContext context);

    public abstract void OnCreateInternal(ScriptableAbilityContext context);

    public abstract void OnDisposeInternal(ScriptableAbilityContext context);

    public abstract bool OnUpdateInternal(ScriptableAbilityContext context, float deltaTime);

    public abstract Damage GetDamage(IDamageDealer damageDealer, IDamageReceiver damageReceiver, int damageIndex);
}

/// <summary>A script with a context of its own kind. Any other kind reaches its steps as null.</summary>
public abstract class ScriptableAbility<T> : ScriptableAbility where T : ScriptableAbilityContext
{
    public sealed override ScriptableAbilityContext CreateContextInternal() => CreateContext();

    public sealed override void DisposeContextInternal(ScriptableAbilityContext context) =>
        DisposeContext(context as T);

    public sealed override void OnCreateInternal(ScriptableAbilityContext context) => OnCreate(context as T);

    public sealed override void OnDisposeInternal(ScriptableAbilityContext context) => OnDispose(context as T);

    public sealed override bool OnUpdateInternal(ScriptableAbilityContext context, float deltaTime) =>
        OnUpdate(context as T, deltaTime);

    protected abstract T CreateContext();

    protected abstract void DisposeContext(T? context);

    protected virtual void OnCreate(T? context)
    {
    }

    protected virtual void OnDispose(T? context)
    {
    }

    protected abstract bool OnUpdate(T? context, float deltaTime);
}
