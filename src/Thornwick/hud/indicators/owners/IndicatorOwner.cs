namespace Thornwick.UI;

/// <summary>Holds one indicator that follows this entity.</summary>
public abstract class IndicatorOwner<T> : Behaviour where T : Indicator
{
    public T? indicator { get; private set; }

    /// <summary>Gives none when one is held already, or when the scene has no canvas.</summary>
    protected T? CreateIndicator(T template) =>
        indicator == null && IndicatorCanvas.instance != null
            ? indicator = IndicatorCanvas.instance.InstantiateIndicator(template, transform)
            : null;

    protected void DestroyIndicator()
    {
        IndicatorCanvas.instance.OrNull()?.DestroyIndicator(indicator);
        indicator = null;
    }
}
