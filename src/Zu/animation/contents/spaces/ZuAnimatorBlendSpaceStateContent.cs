namespace ZuAnimation;

/// <summary>Weighs its children by a grid baked over two parameters, at the same cost however many there are.</summary>
public class ZuAnimatorBlendSpaceStateContent : ZuAnimatorBlendTreeStateContentBase
{
    public BlendParameter blendParamX = new(), blendParamY = new();
    public BlendSpaceGrid? blendSpaceGrid;

    public override void OnBeforeSerialize()
    {
        blendParamX.BeforeSave();
        blendParamY.BeforeSave();
        blendSpaceGrid = new BlendSpaceGrid(blendParamX, blendParamY, childElements.Length);
        blendSpaceGrid.SnapSamplesToClosestGridPoint(ref childElements);
        blendSpaceGrid.GenerateGridPoints(childElements);
    }

    /// <summary>The grid is made ready when the asset is enabled.</summary>
    public override void OnAfterDeserialize()
    {
    }

    public override void CalculateWeights(ZuAnimator animator, Vector2 position) =>
        blendSpaceGrid!.CalculateBlendSampleWeights(position);

    public override float GetCalculatedWeight(ZuAnimator animator, int index) =>
        blendSpaceGrid!.GetBlendSampleWeight(index);

    public override string GetXParameterUID() => blendParamX.parameterUID;

    public override string GetYParameterUID() => blendParamY.parameterUID;

    protected override void Loaded()
    {
        base.Loaded();
        if (blendSpaceGrid == null) OnBeforeSerialize();
        blendSpaceGrid!.Initialize();
    }
}

/// <summary>Marks an entity on which a blend space is being authored.</summary>
public sealed class ZuAnimatorBlendSpaceStateContentAuthoring : Behaviour;
