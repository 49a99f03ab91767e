namespace ZuGameClient;

/// <summary>Lets peers call a component's method by name, through its <see cref="NetworkObject"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ClientRpcAttribute : Attribute;

/// <summary>A remote-callable method may take this as an extra last parameter.</summary>
public readonly record struct ClientRpcInfo(uint senderID);
