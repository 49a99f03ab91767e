namespace MobileGraphics;

/// <summary>Goes beside a transparent renderer whose shader reads the opaque scene behind it.</summary>
public sealed class ObjectNeedingOpaqueTexture : Behaviour, IBeforeDrawn
{
    public void BeforeDrawn(Camera camera) => OpaqueTextureCapturer.RequireOpaqueTexture(camera);
}
