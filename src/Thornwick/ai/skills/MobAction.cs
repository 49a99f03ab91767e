using ZuAnimation;

namespace Thornwick;

/// <summary>The animator trigger behind the name that a skill chooses.</summary>
public sealed class MobAction : IBeforeSave, IAfterLoad
{
    public string actionIdentifier = "";
    public string animatorTrigger = "";

    /// <summary>Filled in on saving.</summary>
    public int animatorTriggerHash;

    ActionManager actionManager = null!;

    /// <summary>Registers an action that lasts for as long as its trigger waits to be used.</summary>
    public static void RegisterTrigger(ActionManager actionManager, int id, ZuAnimator animator, int trigger) =>
        actionManager.Register(
            id, () => animator.SetTrigger(trigger), () => animator.ResetTrigger(trigger),
            () => animator.GetBool(trigger));

    public void RegisterAction(ZuAnimator animator, ActionManager actionManager)
    {
        this.actionManager = actionManager;
        RegisterTrigger(actionManager, animatorTriggerHash, animator, animatorTriggerHash);
    }

    /// <summary>False while another action is being taken.</summary>
    public bool Trigger() => actionManager.TakeAction(animatorTriggerHash);

    public void BeforeSave() => animatorTriggerHash = NameHash.Of(animatorTrigger);

    /// <summary>The saved hash is taken as it stands.</summary>
    public void AfterLoad()
    {
    }
}
