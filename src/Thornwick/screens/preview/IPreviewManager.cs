namespace Thornwick.UI;

/// <summary>A small stage whose model is shown in a widget and turned by dragging.</summary>
public interface IPreviewManager
{
    Camera? GetPreviewCamera();

    PreviewRotator GetPreviewRotator();
}
