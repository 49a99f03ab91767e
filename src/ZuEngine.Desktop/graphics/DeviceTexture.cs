/*
 * Uploads a texture's pixels, with mipmaps if wanted, and gives render textures a frame buffer
 * that draws into them. Of reuses the asset's copy until the asset's version or, for mipmapped
 * textures, the quality setting changes. The constructor relies on Create leaving the new texture
 * bound on the spare unit while it fills and configures it.
 */
using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>A texture on the device, with v = 0 at its bottom; for a render texture, its frame buffer too.</summary>
sealed unsafe class DeviceTexture : DeviceCopy
{
    /// <summary>
    /// The quality setting at upload, which Of compares with the present one.
    /// </summary>
    readonly int skippedLevels;

    DeviceTexture(Texture texture) : base(texture)
    {
        id = Create(texture.isSmooth ? Gl.Linear : Gl.Nearest, texture.repeats ? Gl.Repeat : Gl.ClampToEdge);
        bool isWide = texture is RenderTexture { format: PixelFormat.HighRange };
        fixed (byte* rows = BottomUp(texture))
        {
            uint stored = isWide ? Gl.Rgba16F : Gl.Rgba8;
            Gl.TexImage2D(Gl.Texture2D, 0, stored, texture.width, texture.height, 0, Gl.Rgba, Gl.UnsignedByte, rows);
        }

        skippedLevels = Quality.skippedMipLevels;
        if (texture.hasMipmaps) AddMipmaps(texture);
        if (texture is RenderTexture target) frameBuffer = CreateFrameBuffer(target);
        // Create moved to the spare unit, so the usual one is selected again.
        Gl.ActiveTexture(Gl.Texture0);
    }

    public uint id { get; }

    public uint frameBuffer { get; }

    /// <summary>Uploads the texture if need be. A missing one reads as white.</summary>
    public static DeviceTexture Of(Texture? texture)
    {
        if (texture == null) texture = Texture.white;
        return Current<DeviceTexture>(texture) is { } copy
            && (!texture.hasMipmaps || copy.skippedLevels == Quality.skippedMipLevels) ? copy : new(texture);
    }

    /// <summary>Makes an empty texture and leaves it bound, on a unit that no shader reads.</summary>
    public static uint Create(uint filter, uint wrap)
    {
        const uint SpareUnit = 15;
        uint name;
        Gl.GenTextures(1, &name);
        Gl.ActiveTexture(Gl.Texture0 + SpareUnit);
        Gl.BindTexture(Gl.Texture2D, name);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
        return name;
    }

    protected override void Free()
    {
        // Rlgl also deletes the depth buffer attached to the frame buffer, which is why its name
        // is not kept.
        if (frameBuffer != 0) Rlgl.UnloadFramebuffer(frameBuffer);
        Rlgl.UnloadTexture(id);
    }

    static byte[] BottomUp(Texture texture)
    {
        int stride = texture.width * 4;
        byte[] rows = new byte[stride * texture.height];
        // The first row in memory goes last: with height 4, row 0 lands in row 3. If the pixel
        // data does not have the expected length, nothing is copied and the texture starts as
        // zeros.
        for (int y = 0; y < texture.height && texture.pixels.Length == rows.Length; y++)
            texture.pixels.AsSpan(y * stride, stride).CopyTo(rows.AsSpan((texture.height - 1 - y) * stride));
        return rows;
    }

    void AddMipmaps(Texture texture)
    {
        Gl.GenerateMipmap(Gl.Texture2D);
        // Replaces the filter set by Create, which ignores mipmaps. In software one level is read
        // rather than two blended.
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.isSoftware ? Gl.NearestMipmap : Gl.BlendedMipmaps);
        // The clamp keeps the base level within the chain: a width of 256 allows 8 at most, where
        // the width is down to one texel.
        Gl.TexParameteri(Gl.Texture2D, Gl.BaseLevel, (uint)Math.Clamp(skippedLevels, 0, int.Log2(texture.width)));
        if (!Gl.isSoftware) Gl.TexParameteri(Gl.Texture2D, Gl.Anisotropy, 8);
    }

    uint CreateFrameBuffer(RenderTexture target)
    {
        uint buffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(buffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D,
            0);
        // Without depth bits the target has colour only, so depth tests have no effect in it.
        if (target.depthBits == 0) return buffer;

        uint depth = Rlgl.LoadTextureDepth(target.width, target.height, true);
        Rlgl.FramebufferAttach(buffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer,
            0);
        return buffer;
    }
}
