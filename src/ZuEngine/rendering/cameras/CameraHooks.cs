namespace ZuEngine;

/// <summary>For a live behaviour beside a renderer: told by each camera that is about to draw that renderer.</summary>
public interface IBeforeDrawn
{
    void BeforeDrawn(Camera camera);
}

/// <summary>For a live behaviour beside a camera.</summary>
public interface IBeforeCamera
{
    void BeforeCamera();
}

/// <summary>For a live behaviour beside a camera; runs after the image steps.</summary>
public interface IAfterCamera
{
    void AfterCamera();
}

/// <summary>
/// For a live behaviour beside a camera. Steps run in component order, and each fills its destination.
/// </summary>
public interface IImageStep
{
    void ProcessImage(RenderTexture source, RenderTexture destination);
}
