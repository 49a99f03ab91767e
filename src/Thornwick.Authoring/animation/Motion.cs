/*
 * Wraps what a state can play, a single clip or a blend of other motions, so that states and
 * synced layers take them all alike. Clips go through Of, while the three blends choose their
 * content and axes and leave the children to Tree. As a child is itself a Motion, blends can be
 * nested.
 */
using ZuAnimation;
using ZuEngine.Poses;

namespace Thornwick.Authoring;

/// <summary>What a state plays. A clip converts to one.</summary>
public sealed record Motion(ZuAnimatorStateContent content)
{
    /// <summary>
    /// Makes new content on each read, so empty states do not share one object. Its missing clip is
    /// what AnimatorBaking looks for in a default state.
    /// </summary>
    public static Motion empty => new(new ZuAnimatorClipStateContent());

    public static implicit operator Motion(Clip clip) => Of(clip);

    /// <summary>
    /// Each optional parameter sets a uid and a flag together; when it is null, the uid is empty
    /// and the flag is off, and the fixed value applies.
    /// </summary>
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

    /// <summary>
    /// Places the children along x only, with y at 0 for each.
    /// </summary>
    public static Motion Linear(Parameter x, params (float at, Motion motion)[] children) => Tree(
        new ZuAnimatorBlendTreeStateContent { xParameterUID = x.uid },
        children.Select(each => (each.at, 0f, each.motion)));

    public static Motion Directional(Parameter x, Parameter y, params (float x, float y, Motion motion)[] children)
    {
        var tree = new ZuAnimatorBlendTreeStateContent { blendType = ZuBlendType.FreedomDirectional };
        (tree.xParameterUID, tree.yParameterUID) = (x.uid, y.uid);
        return Tree(tree, children);
    }

    /// <summary>A blend space over the area that the children cover, with so many cells a side.</summary>
    public static Motion Space(Parameter x, Parameter y, int cells, params (float x, float y, Motion motion)[] children)
    {
        // The range comes from the children: places at -1, 0 and 2 give a minimum of -1 and a
        // maximum of 2. At least one child is needed, since Min and Max throw on an empty
        // sequence.
        var space = new ZuAnimatorBlendSpaceStateContent
        {
            blendParamX = Axis(x, children.Select(each => each.x)),
            blendParamY = Axis(y, children.Select(each => each.y)),
        };
        return Tree(space, children);

        BlendParameter Axis(Parameter parameter, IEnumerable<float> places) =>
            new() { parameterUID = parameter.uid, numGridDivisions = cells, min = places.Min(), max = places.Max() };
    }

    static Motion Tree(ZuAnimatorBlendTreeStateContentBase tree, IEnumerable<(float x, float y, Motion motion)> children)
    {
        // Stores each child's content itself, so a motion used in two places shares one object.
        foreach (var (x, y, motion) in children)
            tree.childElements = [.. tree.childElements, new() { position = new(x, y), element = motion.content }];
        // Has to wait until the last child is in, and comes before the initialising below, by
        // which time a blend space must have its grid.
        tree.OnBeforeSerialize();

        // Loading does this when the game enables the asset; a tree played straight from here needs it now.
        if (tree is ZuAnimatorBlendTreeStateContent blendTree) blendTree.InitializeBlending();
        if (tree is ZuAnimatorBlendSpaceStateContent space) space.blendSpaceGrid!.Initialize();
        return new(tree);
    }
}
