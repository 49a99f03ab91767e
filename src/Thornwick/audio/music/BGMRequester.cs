/*
 * Keeps at most one music request open for a component; subclasses say what to request and whether
 * enabling and disabling drive it.
 */
namespace Thornwick;

/// <summary>A component that holds one music request, and can open it by itself whenever it is enabled.</summary>
public abstract class BGMRequester : Behaviour
{
    IBGMHandle? bgmHandle;
    /// <summary>
    /// Holds back the opening on an enable that precedes FirstTick, which does the first opening
    /// itself.
    /// </summary>
    bool isStarted;

    protected abstract bool opensByItself { get; }

    protected abstract bool closesWhenDisabled { get; }

    protected abstract IBGMHandle Request(BGMManager manager);

    protected void Open()
    {
        if (BGMManager.instance == null) return;

        // Closing first keeps the old request from staying open with no handle left to stop it.
        Close();
        bgmHandle = Request(BGMManager.instance);
    }

    protected void Close()
    {
        bgmHandle?.Stop();
        bgmHandle = null;
    }

    protected override void FirstTick()
    {
        if (opensByItself) Open();
        isStarted = true;
    }

    protected override void Enabled()
    {
        if (isStarted && opensByItself) Open();
    }

    protected override void Disabled()
    {
        if (closesWhenDisabled) Close();
    }
}
