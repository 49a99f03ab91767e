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
    FreedomDirectionalBlending? freedomDirectionalBlending;
    FreedomCartesianBlending? freedomCartesianBlending;
    Dictionary<string, int> cachedParameterIDs = [];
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

    /// <summary>The calculator is built when the asset is enabled.</summary>
    public override void OnAfterDeserialize()
    {
    }

    /// <summary>Builds the weight calculator once; all animators that play the asset share it.</summary>
    public void InitializeBlending()
    {
        if (initialized) return;

        cachedParameterIDs = [];
        var points = Array.ConvertAll(childElements, child => child.position);
        if (blendType == ZuBlendType.FreedomCartesian) freedomCartesianBlending = new(points);
        else if (blendType == ZuBlendType.FreedomDirectional) freedomDirectionalBlending = new(points);
        else if (blendType == ZuBlendType.Linear) linearBlending = new(Array.ConvertAll(points, point => point.X));
        initialized = true;
    }

    public override void CalculateWeights(ZuAnimator animator, Vector2 position)
    {
        if (blendType == ZuBlendType.Linear) linearBlending!.CalculateWeights(position.X);
        else if (blendType == ZuBlendType.FreedomDirectional)
            freedomDirectionalBlending!.CalculateWeights(position.X, position.Y);
        else if (blendType == ZuBlendType.FreedomCartesian)
            freedomCartesianBlending!.CalculateWeights(position.X, position.Y);
    }

    /// <summary>A Direct child's weight is its parameter's value as it stands, which need not sum to 1 with the rest.</summary>
    public override float GetCalculatedWeight(ZuAnimator animator, int index)
    {
        switch (blendType)
        {
            case ZuBlendType.Linear: return linearBlending!.GetWeight(index);
            case ZuBlendType.FreedomDirectional: return freedomDirectionalBlending!.GetWeight(index);
            case ZuBlendType.FreedomCartesian: return freedomCartesianBlending!.GetWeight(index);
        }

        string uid = childElements[index].parameterUID;
        if (!cachedParameterIDs.TryGetValue(uid, out int id))
        {
            if (animator.animatorGraph?.GetAnimatorGraphParameter(uid).parameter is not { } parameter) return 0;

            cachedParameterIDs[uid] = id = NameHash.Of(parameter.name);
        }

        return animator.GetFloat(id);
    }

    public override string GetXParameterUID() => xParameterUID;

    public override string GetYParameterUID() => yParameterUID;

    protected override void Loaded()
    {
        base.Loaded();
        InitializeBlending();
    }
}
