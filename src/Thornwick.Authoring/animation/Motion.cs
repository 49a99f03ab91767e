using ZuAnimation;
using ZuEngine.Poses;

namespace Thornwick.Authoring;

/// <summary>What a state plays. A clip converts to one.</summary>
public sealed record Motion(ZuAnimatorStateContent content)
{
    public static Motion empty => new(new ZuAnimatorClipStateContent());

    public static implicit operator Motion(Clip clip) => Of(clip);

    public static Motion Of(
        Clip clip, float speed = 1, Parameter? speedBy = null, Parameter? offsetBy = null, Parameter? timeBy = null) =>
        new(new ZuAnimatorClipStateContent
        {
            clip = clip,
            speed = speed,
            speedMultiplierParameterUID = speedBy?.uid ?? "",
            speedMultiplierParameterActive = speedBy is not null,
            cycleOffsetParameterUID = offsetBy?.uid ?? "",
            cycleOffsetParameterActive = offsetBy is not null,
            normalizedTimeParameterUID = timeBy?.uid ?? "",
            normalizedTimeParameterActive = timeBy is not null,
        });

    public static Motion Linear(Parameter x, params (float at, Motion motion)[] children) => Tree(
        new ZuAnimatorBlendTreeStateContent { xParameterUID = x.uid },
            children.Select(each => (each.at, 0f, each.motion)));

    public static Motion Directional(Parameter x, Parameter y, params (float x, float y, Motion motion)[] children) =>
        Tree(
        new ZuAnimatorBlendTreeStateContent
        {
            blendType =
            ZuBlendType.FreedomDirectional,
            xParameterUID = x.uid,
            yParameterUID = y.uid
        },
        children);

    /// <summary>A blend space over the area that the children cover, with so many cells a side.</summary>
    public static Motion Space(
        Parameter x, Parameter y, int cells, params (float x, float y, Motion motion)[] children) => Tree(
        new ZuAnimatorBlendSpaceStateContent
        {
            blendParamX = new()
            {
                parameterUID =
                x.uid,
                numGridDivisions = cells,
                min = children.Min(c => c.x),
                max = children.Max(c => c.x)
            },
            blendParamY = new()
            {
                parameterUID =
                y.uid,
                numGridDivisions = cells,
                min = children.Min(c => c.y),
                max = children.Max(c => c.y)
            },
        },
        children);

    static Motion Tree(
        ZuAnimatorBlendTreeStateContentBase tree, IEnumerable<(float x, float y, Motion motion)> children)
    {
        tree.childElements =
            [.. children.Select(each =>
                new ZuAnimatorBlendTreeChildElement { position = new(each.x, each.y), element = each.motion.content })];
        tree.OnBeforeSerialize();
        return new(tree);
    }
}
