namespace Thornwick.UI;

/// <summary>A scene's one announcement of its kind.</summary>
public abstract class Banner<T> : ZuUtility.Singleton<T> where T : Banner<T>
{
    public Entity content = null!;

    public virtual void Show() => content.isActive = true;

    public void Hide() => content.isActive = false;
}

/// <summary>Announces that play begins, and then goes by itself.</summary>
public sealed class PveMissionStartUI : Banner<PveMissionStartUI>
{
    public float deactivateDelay = 3;

    public override void Show()
    {
        base.Show();
        CallAfter(deactivateDelay, Hide);
    }
}

/// <summary>Announces that the stage is won.</summary>
public sealed class PveMissionCompleteUI : Banner<PveMissionCompleteUI>;

/// <summary>Announces that the stage is lost.</summary>
public sealed class PveMissionFailedUI : Banner<PveMissionFailedUI>;
