namespace Thornwick.UI;

/// <summary>Hides the on-screen controls while any screen asks for that.</summary>
public sealed class InputRigActivator : ZuUtility.Singleton<InputRigActivator>
{
    readonly HashSet<string> requesters = [];

    public static void ShowOrHideTouchControls(bool show, string requester, bool skipAnim)
    {
        if (instance == null) return;
        if (show) instance.requesters.Remove(requester);
        else instance.requesters.Add(requester);
        instance.Refresh(skipAnim);
    }

    /// <summary>Forgets the requests, and leaves the rig as it is until the next refresh.</summary>
    public static void ResetHidingRequest(bool skipAnim) => instance.OrNull()?.requesters.Clear();

    public void Refresh(bool skipAnim) => ControlRig.active?.Show(requesters.Count == 0, skipAnim);

    protected override void FirstTick() => ResetHidingRequest(false);
}
