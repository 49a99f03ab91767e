namespace Thornwick;

/// <summary>Holds bloom settings. It has no image step, and draws nothing.</summary>
public sealed class MobileBloom : Behaviour
{
    public static readonly Uniform bloomAmountID = "_BloomAmount", blurAmountID = "_BlurAmount";
    public static readonly Uniform fadeAmountID = "_FadeAmount", bloomTexID = "_BloomTex";

    public float BloomAmount = 1;
    public float BlurAmount = 2;
    public float FadeAmount = 0.2f;
    public int downSampling = 4;
}
