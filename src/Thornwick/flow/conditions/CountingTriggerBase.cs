using ZuGameClient;

namespace Thornwick;

/// <summary>Something that adds to a counter, once for each start. It needs a network object of its own.</summary>
public abstract class CountingTriggerBase : NetworkBehaviour
{
    public CounterCondition? counterCondition;
    public uint count = 1;

    public bool isCounted => counterCondition != null && counterCondition.IsCounted(this);

    public virtual void OnStartCounting()
    {
    }

    public virtual void OnCounted()
    {
    }
}
