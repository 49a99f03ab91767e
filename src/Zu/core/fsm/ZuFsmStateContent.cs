namespace ZuFsm;

/// <summary>
/// What a state carries. Subclasses prepare themselves in <c>Loaded</c> and let go in <c>Destroyed</c>.
/// </summary>
public class ZuFsmStateContent : ZuFsmObject;
