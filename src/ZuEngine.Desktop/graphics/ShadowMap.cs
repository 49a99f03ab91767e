/*
 * Keeps a square depth texture and the framebuffer that draws into it. Begin rebuilds both when
 * the wanted size changes and leaves the framebuffer bound; BindForReading then puts the texture
 * on the unit that ShaderProgram assigns to the shadow map.
 */
using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>The depth of the world as the sun sees it.</summary>
sealed unsafe class ShadowMap
{
    uint texture, frameBuffer;
    int size;

    /// <summary>Makes the map the target, cleared.</summary>
    public void Begin(int wantedSize)
    {
        if (size != wantedSize) Resize(wantedSize);
        Rlgl.EnableFramebuffer(frameBuffer);
        Gl.Viewport(0, 0, size, size);
        // A clear obeys the depth mask, so with writing off the old depths would stay.
        Gl.DepthMask(1);
        Gl.Clear(Gl.DepthBit);
    }

    public void BindForReading()
    {
        Gl.ActiveTexture(Gl.Texture0 + ShaderProgram.ShadowUnit);
        Gl.BindTexture(Gl.Texture2D, texture);
    }

    void Resize(int newSize)
    {
        if (frameBuffer != 0) Rlgl.UnloadFramebuffer(frameBuffer);
        size = newSize;
        texture = DeviceTexture.Create(Gl.Linear, Gl.ClampToEdge);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth16, size, size, 0, Gl.Depth, Gl.UnsignedInt, null);
        // Sampling now yields the result of a depth comparison, not the depth.
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToDepth);
        frameBuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(frameBuffer, texture, FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(frameBuffer);
        // There is no colour attachment to draw to or read from.
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
    }
}
