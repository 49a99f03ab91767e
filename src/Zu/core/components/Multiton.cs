namespace ZuUtility;

/// <summary>A component whose type keeps a list of its living instances, oldest first.</summary>
public abstract class Multiton<T> : Behaviour where T : Multiton<T>
{
    static readonly List<T> _instances = [];

    public static List<T> instances => _instances;

    public static T? instance => _instances.Count > 0 ? _instances[0] : null;

    protected override void Created() => _instances.Add((T)this);

    protected override void Destroyed() => _instances.Remove((T)this);
}
