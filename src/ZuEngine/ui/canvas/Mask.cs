namespace ZuEngine.UI;

/// <summary>Keeps the drawing and the pointer hits of its children inside its own upright rectangle.</summary>
public sealed class Mask : Behaviour;
