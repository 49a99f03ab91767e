/*
 * Tests that a preview widget gets a render texture matching its size on screen, wires it to the
 * stage's camera and to its own image, and replaces it only when the size changes. Setup makes the
 * first texture; after that, running frames is what lets the widget notice a resize.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class PreviewTextureTests : ScreenTest
{
    [Fact]
    public void TheTextureTakesTheWidgetsPixelsAndIsMadeAgainWheneverTheWidgetChangesSize()
    {
        var setup = new PreviewRenderTextureSetup();
        var widget = ui.Viewport().Size(300, 200).With(setup);
        float scale = Show(widget).Get<Canvas>().scale;
        // The camera starts disabled, so finding it enabled later proves that Setup switched it
        // on.
        var camera = new Camera { enabled = false };
        new Entity("Camera").Add(camera).entity.MoveTo(Scenes.active!);

        setup.Setup(new Stage(camera));
        var first = setup.renderTexture!;
        Assert.Equal(((int)(450 * scale), (int)(300 * scale), 24), (first.width, first.height, first.depthBits));
        Assert.True(camera.enabled && camera.target == first && widget.Get<RawImage>().texture == first);

        RunFrames(2);
        Assert.Same(first, setup.renderTexture);

        var renewed = new List<(int width, bool isNew)>();
        foreach (float pixels in new[] { 100.9f, 100.5f })
        {
            var before = setup.renderTexture;
            // Dividing by 1.5 and the canvas scale undoes the texture's own sizing, so the widget
            // covers the wanted pixels. Both 100.9 and 100.5 are cut to a width of 100, yet each
            // must bring a new texture: the size is compared before it is cut to whole pixels.
            widget.Size(pixels / 1.5f / scale, 200);
            RunFrames(2);
            renewed.Add((setup.renderTexture!.width, before != setup.renderTexture));
        }

        Assert.Equal([(100, true), (100, true)], renewed);
        // One refresh comes from Setup and two from the resizes; the idle frames in between add
        // none.
        Assert.Equal(3, log.Count(line => line.Contains("RefreshRenderTexture", StringComparison.Ordinal)));
    }

    sealed class Stage(Camera camera) : IPreviewManager
    {
        public Camera? GetPreviewCamera() => camera;

        public PreviewRotator GetPreviewRotator() => new();
    }
}
