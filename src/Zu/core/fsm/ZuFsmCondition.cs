/*
 * Describes a comparison as data: the mode, the parameter's uid and a float and an int operand.
 */
namespace ZuFsm;

public enum ZuFsmConditionMode
{
    True,
    False,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>A test of one graph parameter.</summary>
public struct ZuFsmCondition()
{
    public ZuFsmConditionMode mode;
    /// <summary>
    /// Empty after new(), but null in default(ZuFsmCondition) and in new array elements, where
    /// initializers do not run.
    /// </summary>
    public string parameterUid = "";
    public float floatValue;
    public int intValue;
}
