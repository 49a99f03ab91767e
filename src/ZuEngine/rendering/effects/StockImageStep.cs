namespace ZuEngine;

/// <summary>An image step that is a single blit, and is skipped while it would change nothing.</summary>
public abstract class StockImageStep : Behaviour, IImageStep
{
    public abstract bool changesPicture { get; }

    public void ProcessImage(RenderTexture source, RenderTexture destination) =>
        Gpu.Blit(source, destination, Prepare());

    protected abstract Material Prepare();
}
