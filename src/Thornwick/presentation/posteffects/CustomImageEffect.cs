namespace Thornwick;

/// <summary>Draws its camera's picture through a material.</summary>
public sealed class CustomImageEffect : Behaviour, IImageStep
{
    public Material material = null!;

    public void ProcessImage(RenderTexture source, RenderTexture destination) =>
        Gpu.Blit(source, destination, material);
}
