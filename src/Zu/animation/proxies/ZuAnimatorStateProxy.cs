/*
 * Pairs a state's path with its hash: setting the path rehashes it at once, so reading the hash or
 * converting to int costs no hashing. The layer name is kept separately.
 */
namespace ZuAnimation;

/// <summary>A stored reference to one state, by its full path.</summary>
public sealed class ZuAnimatorStateProxy
{
    [Stored] string _stateName = "";
    [Stored] int _stateHash;
    [Stored] string _stateLayerName = "";

    public string stateName
    {
        get => _stateName;
        set => (_stateName, _stateHash) = (value, NameHash.Of(value));
    }

    public int stateHash => _stateHash;

    public string stateLayerName
    {
        get => _stateLayerName;
        set => _stateLayerName = value;
    }

    public static implicit operator int(ZuAnimatorStateProxy proxy) => proxy._stateHash;
}
