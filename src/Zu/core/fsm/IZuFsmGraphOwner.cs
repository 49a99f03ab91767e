namespace ZuFsm;

/// <summary>Marks an object that owns a graph.</summary>
public interface IZuFsmGraphOwner;

/// <summary>What a running owner reports for debugging.</summary>
public class ZuFsmRuntimeDebugInfo
{
    public ZuFsmState? state;
}
