namespace ZuFsm;

/// <summary>One node of a state machine, with the transitions that leave it.</summary>
public class ZuFsmState : ZuFsmObject
{
    public string tag = "";
    public ZuFsmStateContent? content;
    public ZuFsmStateTransition[] transitions = [];
    public ZuFsmComponent[] components = [];
}
