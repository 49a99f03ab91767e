namespace ZuFsm;

/// <summary>Something attached to a layer, a state machine or a state.</summary>
public class ZuFsmComponent : ZuFsmObject
{
    /// <summary>Whether a graph editor shows it unfolded.</summary>
    public bool expanded = true;
}

/// <summary>The name under which a graph editor offers a component.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ZuFsmComponentMenuAttribute(string menuName) : Attribute
{
    public string menuName = menuName;
}
