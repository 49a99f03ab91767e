namespace ZuEngine.UI;

/// <summary>Sizes a rectangle to its content, on the axes where it has no fixed size and is not stretched.</summary>
public sealed class SizeFitter : Behaviour
{
    internal void Fit()
    {
        var own = this.rect;
        var size = own.size;
        if (own is { fixedSize.X: 0, anchors.width: 0 }) size.X = Layout.WidthOf(own);
        if (own is { fixedSize.Y: 0, anchors.height: 0 }) size.Y = Layout.HeightOf(own, size.X);
        if (size != own.size) own.size = size;
    }
}
