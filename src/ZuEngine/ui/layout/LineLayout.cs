namespace ZuEngine.UI;

/// <summary>What rows and columns share.</summary>
public abstract class LineLayout : LayoutGroup
{
    public float spacing;

    /// <summary>Items without a fixed size fill the line's thickness.</summary>
    public bool stretches;

    private protected float Gaps(List<UIRect> items) => spacing * Math.Max(items.Count - 1, 0);

    /// <summary>Takes the items' preferred lengths, and returns the length that lets each have that.</summary>
    private protected float Length(List<UIRect> items, List<float> lengths)
    {
        float rigid = Gaps(items), growth = 0, perShare = 0;
        for (int i = 0; i < items.Count; i++)
        {
            growth += items[i].growth;
            if (items[i].growth > 0) perShare = MathF.Max(perShare, lengths[i] / items[i].growth);
            else rigid += lengths[i];
        }

        return rigid + perShare * growth;
    }

    /// <summary>Gives the growing items what the others leave, and returns the room that is still left.</summary>
    private protected float Share(List<UIRect> items, List<float> lengths, float room)
    {
        float left = room - Gaps(items), growth = 0;
        for (int i = 0; i < items.Count; i++)
        {
            growth += items[i].growth;
            if (items[i].growth == 0) left -= lengths[i];
        }

        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].growth > 0) lengths[i] = MathF.Max(left, 0) * items[i].growth / growth;
        }

        return growth > 0 ? MathF.Min(left, 0) : left;
    }
}
