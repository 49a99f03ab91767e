namespace ZuEngine;

/// <summary>Materials whose shaders can be compiled ahead, so that their first frame does not stall.</summary>
public sealed class ShaderWarmUp : Asset
{
    public Material[] materials = [];

    public bool isWarmedUp { get; private set; }

    public void WarmUp()
    {
        foreach (var material in materials) Engine.host.graphics?.Prepare(material);
        isWarmedUp = true;
    }
}
