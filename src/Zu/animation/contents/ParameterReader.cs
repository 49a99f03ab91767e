namespace ZuAnimation;

/// <summary>The id of a float parameter named by uid, found on the first read that needs it.</summary>
static class ParameterID
{
    /// <summary>A uid that the graph does not hold leaves the id unset, and the next read looks again.</summary>
    public static bool Resolve(ZuAnimator animator, string uid, ref int? id)
    {
        if (id is null && animator.animatorGraph!.GetAnimatorGraphParameter(uid).parameter is { } parameter)
            id = NameHash.Of(parameter.name);
        return id is not null;
    }
}
