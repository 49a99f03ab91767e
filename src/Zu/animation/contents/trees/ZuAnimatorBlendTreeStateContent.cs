namespace ZuAnimation;

public enum ZuBlendType
{
    Linear,
    FreedomDirectional,
    FreedomCartesian,
    Direct,
}

/// <summary>Weighs its children by their positions along one or two parameters, or by one parameter each.</summary>
public class ZuAnimatorBlendTreeStateContent : ZuAnimatorBlendTreeStateContentBase
{
    public ZuBlendType blendType;
    public string xParameterUID = "";
    public string yParameterUID = "";

    LinearBlending? linearBlending;
    GradientBandBlending? planarBlending;
    bool initialized;

    /// <summary>Its children's parameters change while its blend position, without axes, stays put.</summary>
    internal override bool readsWeightParameters => blendType == ZuBlendType.Direct;

    public override void OnBeforeSerialize()
    {
        if (blendType == ZuBlendType.Direct) xParameterUID = yParameterUID = "";
        if (blendType == ZuBlendType.Linear) childElements = [.. childElements.OrderBy(child => child.position.X)];
        foreach (var child in childElements) child.isValid = true;
        initialized = false;
    }

    public void InitializeBlending()
    {
        if (initialized) return;

        var points = Array.ConvertAll(childElements, child => child.position);
        linearBlending = blendType == ZuBlendType.Linear ? new(Array.ConvertAll(points, point => point.X)) : null;
        planarBlending = blendType switch
        {
            ZuBlendType.FreedomDirectional => new FreedomDirectionalBlending(points),
            ZuBlendType.FreedomCartesian => new FreedomCartesianBlending(points),
            _ => null,
        };
        initialized = true;
    }

    public override void CalculateWeights(ZuAnimator animator, Vector2 position)
    {
        InitializeBlending();
        linearBlending?.CalculateWeights(position.X);
        planarBlending?.CalculateWeights(position.X, position.Y);
    }

    public override float GetCalculatedWeight(ZuAnimator animator, int index) =>
        linearBlending?.GetWeight(index)
        ?? planarBlending?.GetWeight(index)
        ?? new ParameterReader(animator, childElements[index].parameterUID, isActive: true).Or(0);

    public override string GetXParameterUID() => xParameterUID;

    public override string GetYParameterUID() => yParameterUID;

    protected override void Loaded() => InitializeBlending();
}
