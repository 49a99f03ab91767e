namespace ZuEngine.UI;

/// <summary>Content that knows how much room it would like.</summary>
public interface IMeasured
{
    float PreferredWidth();

    float PreferredHeight(float width);
}
