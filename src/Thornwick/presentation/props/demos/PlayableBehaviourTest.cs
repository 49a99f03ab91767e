using System.Globalization;
using ZuEngine.Poses;

namespace Thornwick;

/// <summary>Logs how far a controller's state has run, each time that the graph is prepared.</summary>
public sealed class PlayableBehaviourTest : PoseScript
{
    ControllerNode? controller;

    public void Setup(ControllerNode controller) => this.controller = controller;

    public override void OnPrepare(float deltaTime, float effectiveWeight)
    {
        if (controller != null) Log.Info(controller.normalizedTime.ToString(CultureInfo.InvariantCulture));
    }
}
