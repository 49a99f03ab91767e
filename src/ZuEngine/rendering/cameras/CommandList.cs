namespace ZuEngine;

/// <summary>Work that a camera repeats every frame at one <see cref="CameraStage"/>.</summary>
public sealed class CommandList(string name = "")
{
    readonly List<Action<RenderTexture>> commands = [];

    public string name { get; } = name;

    public CommandList SetKeyword(string keyword, bool isOn) => Add(_ => ShaderGlobals.SetKeyword(keyword, isOn));

    public CommandList SetGlobal(Uniform property, Texture texture) =>
        Add(_ => ShaderGlobals.properties.Set(property, texture));

    /// <summary>Copies what the camera has drawn so far.</summary>
    public CommandList CopyPictureTo(RenderTexture destination) => Add(picture => Gpu.Blit(picture, destination));

    /// <summary>
    /// Offers a copy of what the camera has drawn so far as a global texture, until the camera is done.
    /// </summary>
    public CommandList CapturePictureAs(Uniform property) => Add(picture =>
    {
        var copy = Pipeline.BorrowForCamera(picture, depthBits: 0);
        Gpu.Blit(picture, copy);
        ShaderGlobals.properties.Set(property, copy);
    });

    internal void Run(RenderTexture picture)
    {
        foreach (var command in commands) command(picture);
    }

    CommandList Add(Action<RenderTexture> command)
    {
        commands.Add(command);
        return this;
    }
}
