namespace ZuGameClient;

/// <summary>How an object's state travels on the state-sync tick.</summary>
public enum NetworkSerializationMethod
{
    ReliableOrdered,
    ReliableSequenced,
    UnreliableSequenced,
    Never,
}
