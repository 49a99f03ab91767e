namespace Thornwick;

/// <summary>A menu over the game. The clock runs on behind it.</summary>
public class PauseMenu : ZuUtility.Singleton<PauseMenu>
{
    public Entity content = null!;

    public virtual void Show() => content.isActive = true;

    public virtual void Hide() => content.isActive = false;

    public virtual void Toggle()
    {
        if (IsShown()) Hide();
        else Show();
    }

    public virtual bool IsShown() => content.isActive;
}
