/*
 * Holds the OpenGL constants and finds the native functions behind the wrappers. Static
 * initialisation loads the system's library, then looks up each function with Find, and last asks
 * for the renderer's name to set isSoftware. That last step makes a real OpenGL call, so a context
 * must be current when the class is first used. A failure along the way surfaces as a type
 * initialisation exception.
 */
using System.Runtime.InteropServices;

namespace ZuEngine.Desktop;

/// <summary>
/// The OpenGL calls that Rlgl does not offer, or offers only with 16-bit indices. Usable once a window is open.
/// </summary>
static unsafe partial class Gl
{
    /// <summary>
    /// The values are fixed by OpenGL and go to the driver unchanged. Texture0 is a base: unit 3 is
    /// Texture0 + 3.
    /// </summary>
    public const uint Texture2D = 0x0DE1, Texture0 = 0x84C0, MagFilter = 0x2800, MinFilter = 0x2801;
    public const uint WrapS = 0x2802, WrapT = 0x2803, Repeat = 0x2901, ClampToEdge = 0x812F, BaseLevel = 0x813C;
    public const uint Nearest = 0x2600, Linear = 0x2601, NearestMipmap = 0x2701, BlendedMipmaps = 0x2703;
    public const uint CompareMode = 0x884C, CompareToDepth = 0x884E, Anisotropy = 0x84FE;
    public const uint Rgba = 0x1908, Rgba8 = 0x8058, Rgba16F = 0x881A, Depth = 0x1902, Depth16 = 0x81A5;
    public const uint UnsignedByte = 0x1401, Int = 0x1404, UnsignedInt = 0x1405, Float = 0x1406;
    public const uint Vec2 = 0x8B50, Vec3 = 0x8B51, Vec4 = 0x8B52, Sampler2D = 0x8B5E, ActiveUniforms = 0x8B86;
    public const uint VertexBuffer = 0x8892, IndexBuffer = 0x8893, StaticDraw = 0x88E4, StreamDraw = 0x88E0;
    public const uint Triangles = 4, ColorBit = 0x4000, DepthBit = 0x100, LessOrEqual = 0x203;
    /// <summary>
    /// ClipPlane0 is a base as well, to which the number of the plane is added.
    /// </summary>
    public const uint Blend = 0x0BE2, DepthTest = 0x0B71, Culling = 0x0B44, OffsetFill = 0x8037, ClipPlane0 = 0x3000;
    public const uint Front = 0x404, Back = 0x405, Clockwise = 0x900, Anticlockwise = 0x901, RendererName = 0x1F01;
    public const uint Zero = 0, One = 1, SourceAlpha = 0x302, InverseSourceAlpha = 0x303, DestinationColor = 0x306;

    /// <summary>
    /// Must stay above the addresses, since static fields are initialised in the order they are
    /// written and Find reads this one.
    /// </summary>
    static readonly nint library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// These must in turn come before isSoftware, which calls through getString.
    /// </summary>
    static readonly nint
        enable = Find("glEnable"),
        disable = Find("glDisable"),
        viewport = Find("glViewport"),
        clearColor = Find("glClearColor"),
        clear = Find("glClear"),
        depthMask = Find("glDepthMask"),
        depthFunc = Find("glDepthFunc"),
        cullFace = Find("glCullFace"),
        frontFace = Find("glFrontFace"),
        polygonOffset = Find("glPolygonOffset"),
        blendFuncSeparate = Find("glBlendFuncSeparate"),
        finish = Find("glFinish"),
        getString = Find("glGetString"),
        activeTexture = Find("glActiveTexture"),
        genTextures = Find("glGenTextures"),
        bindTexture = Find("glBindTexture"),
        texParameteri = Find("glTexParameteri"),
        texImage2D = Find("glTexImage2D"),
        generateMipmap = Find("glGenerateMipmap"),
        bindBuffer = Find("glBindBuffer"),
        genBuffers = Find("glGenBuffers"),
        bufferData = Find("glBufferData"),
        vertexAttrib4f = Find("glVertexAttrib4f"),
        vertexAttribPointer = Find("glVertexAttribPointer"),
        drawElements = Find("glDrawElements"),
        drawBuffer = Find("glDrawBuffer"),
        readBuffer = Find("glReadBuffer"),
        getProgramiv = Find("glGetProgramiv"),
        getActiveUniform = Find("glGetActiveUniform"),
        uniform1i = Find("glUniform1i"),
        uniform1fv = Find("glUniform1fv"),
        uniform2fv = Find("glUniform2fv"),
        uniform3fv = Find("glUniform3fv"),
        uniform4fv = Find("glUniform4fv"),
        uniformMatrix4fv = Find("glUniformMatrix4fv");

    /// <summary>Whether the processor does the drawing, so that every texture read counts.</summary>
    public static bool isSoftware { get; } =
        Marshal.PtrToStringUTF8((nint)GetString(RendererName))?.Contains("pipe", StringComparison.Ordinal) == true;

    /// <summary>
    /// Looks among the library's exports first, then asks the loader. Both are needed: on Windows
    /// opengl32.dll exports only the oldest functions, such as glEnable, while glGenBuffers comes
    /// from wglGetProcAddress, which in turn does not serve the old ones.
    /// </summary>
    static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(library, name, out nint address)) return address;

        // GetExport throws if the library lacks the loader, whereas the loader itself may return
        // zero for a name it does not know.
        string loader = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        // The loader expects a C string, hence the added zero.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes($"{name}\0"))
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, loader))(text);
    }
}
