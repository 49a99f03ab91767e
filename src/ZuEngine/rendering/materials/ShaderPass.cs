namespace ZuEngine;

public enum BlendMode { Off, Alpha, Add, Premultiplied, Multiply }

public enum DepthMode { Write, Test, Off }

/// <summary>Which side of a triangle is left undrawn.</summary>
public enum CullMode { Back, Front, Off }

/// <summary>
/// One GLSL program, compiled once with VERTEX and once with FRAGMENT defined, and its drawing state.
/// </summary>
public sealed record ShaderPass(string code, BlendMode blend, DepthMode depth, CullMode cull);
