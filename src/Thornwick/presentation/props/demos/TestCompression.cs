namespace Thornwick;

/// <summary>A marker for test scenes, without behaviour.</summary>
public sealed class TestCompression : Component;
