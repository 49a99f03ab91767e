namespace Thornwick;

/// <summary>
/// A handle on a spawned unit effect. The id 0 is a real one, so a default handle is not an empty one.
/// </summary>
public readonly struct UnitVfxController(uint behaviourID)
{
    public readonly uint behaviourID = behaviourID;

    public void Deactivate(bool immediate) => UnitVfxBehaviour.GetBehaviour(behaviourID)?.Deactivate(immediate);
}
