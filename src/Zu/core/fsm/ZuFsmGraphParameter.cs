namespace ZuFsm;

public enum ZuFsmGraphParameterType : byte
{
    Float,
    Int,
    Bool,
    Trigger,
}

/// <summary>A value that conditions test. They refer to it by <see cref="uid"/>, which outlasts a renaming.</summary>
public class ZuFsmGraphParameter(string name, ZuFsmGraphParameterType type)
{
    /// <summary>Random at first. Authored content sets its own, so that every build gives the same bytes.</summary>
    public string uid = Guid.NewGuid().ToString();

    public string name = name;
    public ZuFsmGraphParameterType type = type;
    public float defaultFloat;
    public int defaultInt;
    public bool defaultBool;
}
