namespace ZuEngine;

/// <summary>Stores a field that is not public. On a property, write <c>[field: Stored]</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;

/// <summary>Marks a public field as run-time state, which is neither saved nor copied.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
