namespace ZuEngine;

/// <summary>
/// Drawing from one texture into another. Without a window nothing is drawn, but the event is raised.
/// </summary>
public static class Gpu
{
    static Gpu() => Engine.stopped += static () => blitted = null;

    /// <summary>Source, destination, material and pass of each blit.</summary>
    public static event Action<Texture?, RenderTexture, Material?, int>? blitted;

    /// <summary>Fills the destination through one pass of the material, which reads the source as "_MainTex".</summary>
    public static void Blit(Texture? source, RenderTexture destination, Material? material = null, int pass = 0)
    {
        blitted?.Invoke(source, destination, material, pass);
        Engine.host.graphics?.Blit(source, destination, material, pass);
    }
}
