/*
 * Slides panels between closed and open positions as one shared weight, openWeight, moves between
 * 0 and 1. SceneInitialize must record the open positions before a panel is moved, since
 * RefreshPanels measures from them. Open and Close set openRequested and call the overrides here;
 * Tick then steps the weight towards that request and switches the entity off once it is closed.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A page whose panels slide in and out.</summary>
public class PanelPage : Page, ISceneInitialization
{
    public float openCloseDampTime = 0.5f;
    public Panel[] panels = [];

    /// <summary>0 is fully closed and 1 fully open.</summary>
    public float openWeight { get; private set; }

    public void RefreshPanels()
    {
        foreach (var panel in panels)
        {
            // With a closeOffset of 400 across and a weight of 0.25, the panel stands 300 from its
            // open position.
            panel.panelTransform.anchoredPosition =
                Maths.Lerp(panel.initialPosition + panel.closeOffset, panel.initialPosition, openWeight);
        }
    }

    public virtual void EarlySceneInitialize(Scene scene)
    {
    }

    public virtual void SceneInitialize(Scene scene)
    {
        foreach (var panel in panels) panel.initialPosition = panel.panelTransform.anchoredPosition;
    }

    public virtual void LateSceneInitialize(Scene scene)
    {
    }

    protected override void OnOpenRequested(bool immediate)
    {
        entity.isActive = true;
        // Otherwise the weight is kept, so reopening a half-closed page continues from where its
        // panels stand.
        if (immediate) openWeight = 1;
        RefreshPanels();
    }

    protected override void OnClosedRequested(bool immediate)
    {
        if (immediate)
        {
            openWeight = 0;
            RefreshPanels();
        }

        if (openWeight == 0) entity.isActive = false;
    }

    protected override void Tick()
    {
        float target = openRequested ? 1 : 0;
        if (openWeight != target)
        {
            openWeight = Settling.Step(openWeight, target, openCloseDampTime);
            RefreshPanels();
        }

        if (target == 0 && openWeight == 0) entity.isActive = false;
    }

    public sealed class Panel
    {
        public UIRect panelTransform = null!;
        public Vector2 closeOffset;

        /// <summary>The open position, recorded when the scene is built.</summary>
        public Vector2 initialPosition;
    }
}
