using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The labels of a deck's summary.</summary>
public sealed class DeckItemComponent : Behaviour
{
    public Image? charImage;
    public Text? charTypeText, attackText, debuffText, defText, healText;
    public ElementLabel[] elements = [];

    public sealed class ElementLabel
    {
        public Element element;
        public Text? elementText;
    }
}

/// <summary>What a deck's cards are counted under.</summary>
public enum Element
{
    Flame = 0,
    Frost = 1,
    Thunder = 2,
    No = 3,
}
