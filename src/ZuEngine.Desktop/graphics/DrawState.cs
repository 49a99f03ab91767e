/*
 * Turns a shader pass's settings into OpenGL state. Apply sets blending, depth and culling in full
 * for each draw, so nothing leaks from the draw before. SetProjecting brackets the draws of a
 * projector, and RestoreForRaylib must run before Raylib draws again.
 */
using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>Sets blending, depth and culling.</summary>
static class DrawState
{
    const uint ProjectorPlanes = 6;

    public static void Apply(ShaderPass pass, bool isMirrored)
    {
        Switch(Gl.Blend, pass.blend != BlendMode.Off);
        // Add with a source alpha of 0.5 adds half the source colour and keeps the target's alpha.
        // The last case also serves Off, where the factors have no effect.
        var (source, destination, sourceAlpha, destinationAlpha) = pass.blend switch
        {
            BlendMode.Add => (Gl.SourceAlpha, Gl.One, Gl.Zero, Gl.One),
            BlendMode.Premultiplied => (Gl.One, Gl.InverseSourceAlpha, Gl.One, Gl.InverseSourceAlpha),
            BlendMode.Multiply => (Gl.DestinationColor, Gl.Zero, Gl.Zero, Gl.One),
            _ => (Gl.SourceAlpha, Gl.InverseSourceAlpha, Gl.One, Gl.InverseSourceAlpha),
        };
        Gl.BlendFuncSeparate(source, destination, sourceAlpha, destinationAlpha);
        Switch(Gl.DepthTest, pass.depth != DepthMode.Off);
        Gl.DepthMask(pass.depth == DepthMode.Write ? (byte)1 : (byte)0);
        Switch(Gl.Culling, pass.cull != CullMode.Off);
        Gl.CullFace(pass.cull == CullMode.Front ? Gl.Front : Gl.Back);
        // Mirroring reverses the winding of each triangle, so the front must change with it or
        // culling would drop the wrong side.
        Gl.FrontFace(isMirrored ? Gl.Anticlockwise : Gl.Clockwise);
    }

    /// <summary>Clips to a projector's box, and lifts the triangles off their own earlier picture.</summary>
    public static void SetProjecting(bool isOn)
    {
        for (uint i = 0; i < ProjectorPlanes; i++) Switch(Gl.ClipPlane0 + i, isOn);
        Switch(Gl.OffsetFill, isOn);
        // Negative values pull the triangles towards the viewer, so they pass the depth test
        // against the same surface drawn earlier.
        Gl.PolygonOffset(-1, -4);
    }

    /// <summary>Goes back to what Rlgl's own batch assumes.</summary>
    public static void RestoreForRaylib()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Gl.ActiveTexture(Gl.Texture0);
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.InverseSourceAlpha, Gl.One, Gl.InverseSourceAlpha);
        Gl.Disable(Gl.DepthTest);
        Gl.DepthMask(1);
        Gl.Disable(Gl.Culling);
        Gl.FrontFace(Gl.Anticlockwise);
    }

    static void Switch(uint capability, bool isOn)
    {
        if (isOn) Gl.Enable(capability);
        else Gl.Disable(capability);
    }
}
