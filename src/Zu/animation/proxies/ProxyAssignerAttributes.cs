namespace ZuAnimation;

/// <summary>Names the method of a field's owner that gives the graph from which the field's proxy is picked.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class ProxyAssignerAttribute(string getAnimatorGraphMethod) : Attribute
{
    public string getAnimatorGraphMethod = getAnimatorGraphMethod;
}

public sealed class ZuAnimatorStateProxyAssignerAttribute(string getAnimatorGraphMethod = "")
    : ProxyAssignerAttribute(getAnimatorGraphMethod);

public sealed class ZuAnimatorStatesProxyAssignerAttribute(string getAnimatorGraphMethod = "")
    : ProxyAssignerAttribute(getAnimatorGraphMethod);

public sealed class ZuAnimatorLayerProxyAssignerAttribute(string getAnimatorGraphMethod = "")
    : ProxyAssignerAttribute(getAnimatorGraphMethod);
