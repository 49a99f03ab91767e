namespace ZuEngine;

/// <summary>Turns the pipeline's decisions into pixels.</summary>
interface IGraphicsDevice
{
    /// <summary>Takes the view's matrices and lights for the calls that follow, and draws its shadow casters.</summary>
    void Begin(CameraView view);

    /// <summary>Resets the depth, and the colour too if one is given.</summary>
    void Clear(RenderTexture target, Color? color);

    void Draw(RenderTexture target, List<DrawCall> calls, Material? replacement = null);

    /// <summary>Fills whatever no opaque object has covered.</summary>
    void DrawSky(RenderTexture target);

    void Blit(Texture? source, RenderTexture destination, Material? material, int pass);

    /// <summary>Compiles what an unskinned mesh with this material needs.</summary>
    void Prepare(Material material);
}
