namespace Thornwick;

/// <summary>Something in the scene that the flow can wait for. It is armed only while it is needed.</summary>
public abstract class Condition : Behaviour
{
    bool isReady;

    public virtual void Reset()
    {
    }

    public virtual bool IsFullfilled() => IsReady();

    public virtual bool IsReady() => isReady;

    public virtual void SetReady(bool ready) => isReady = ready;
}
