namespace Thornwick;

/// <summary>The ids under which animators register their actions with an <see cref="ActionManager"/>.</summary>
public static class CharacterAction
{
    public const int Jump = 0;
    public const int Reload = 1;
    public const int Dash = 2;
    public const int Die = 3;
    public const int GetHurt = 4;
    public const int KnockedOff = 5;
    public const int StartStaticCast = 6;
    public const int ExecuteStaticCast = 7;
    public const int StartDynamicCast = 8;
    public const int ExecuteDynamicCast = 9;
}
