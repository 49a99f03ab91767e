using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Waits for a click on a button of the scene.</summary>
public sealed class ClickButtonStep : ClickRuntimeButtonStep
{
    public bool waitUntilEnabled;

    protected override bool waitsForButton => waitUntilEnabled;

    public override Button? GetTargetButton() => targetButton;
}
