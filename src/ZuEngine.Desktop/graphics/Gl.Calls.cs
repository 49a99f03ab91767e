/*
 * Calls OpenGL through the addresses that the class looks up when it is initialised. Each wrapper
 * casts its address to an unmanaged function pointer and passes its arguments straight on. The
 * casts are all that states the native signatures, so their types must match in size: a byte for a
 * boolean, an nint for sizes and offsets as wide as a pointer. The calls act on the context
 * current on the calling thread, and errors are not turned into exceptions.
 */
namespace ZuEngine.Desktop;

static unsafe partial class Gl
{
    public static void Enable(uint capability) => ((delegate* unmanaged<uint, void>)enable)(capability);

    public static void Disable(uint capability) => ((delegate* unmanaged<uint, void>)disable)(capability);

    public static void Viewport(int x, int y, int width, int height) =>
        ((delegate* unmanaged<int, int, int, int, void>)viewport)(x, y, width, height);

    public static void ClearColor(float r, float g, float b, float a) =>
        ((delegate* unmanaged<float, float, float, float, void>)clearColor)(r, g, b, a);

    /// <summary>
    /// The mask joins ColorBit and DepthBit. Depth is cleared only while DepthMask is on.
    /// </summary>
    public static void Clear(uint mask) => ((delegate* unmanaged<uint, void>)clear)(mask);

    public static void DepthMask(byte isOn) => ((delegate* unmanaged<byte, void>)depthMask)(isOn);

    public static void DepthFunc(uint test) => ((delegate* unmanaged<uint, void>)depthFunc)(test);

    public static void CullFace(uint side) => ((delegate* unmanaged<uint, void>)cullFace)(side);

    public static void FrontFace(uint winding) => ((delegate* unmanaged<uint, void>)frontFace)(winding);

    /// <summary>
    /// The slope factor grows with the steepness of the triangle, while units count the smallest
    /// depth steps. Negative values bring it nearer.
    /// </summary>
    public static void PolygonOffset(float slope, float units) =>
        ((delegate* unmanaged<float, float, void>)polygonOffset)(slope, units);

    public static void BlendFuncSeparate(uint source, uint destination, uint sourceAlpha, uint destinationAlpha) =>
        ((delegate* unmanaged<uint, uint, uint, uint, void>)blendFuncSeparate)(
            source, destination, sourceAlpha, destinationAlpha);

    /// <summary>
    /// Blocks until the device has carried out all earlier commands.
    /// </summary>
    public static void Finish() => ((delegate* unmanaged<void>)finish)();

    /// <summary>
    /// The text ends in a zero and belongs to OpenGL, so it must not be freed.
    /// </summary>
    public static byte* GetString(uint name) => ((delegate* unmanaged<uint, byte*>)getString)(name);

    /// <summary>
    /// Takes Texture0 plus the unit's number, and decides which unit later BindTexture calls
    /// change.
    /// </summary>
    public static void ActiveTexture(uint unit) => ((delegate* unmanaged<uint, void>)activeTexture)(unit);

    public static void GenTextures(int count, uint* names) =>
        ((delegate* unmanaged<int, uint*, void>)genTextures)(count, names);

    public static void BindTexture(uint target, uint name) =>
        ((delegate* unmanaged<uint, uint, void>)bindTexture)(target, name);

    public static void TexParameteri(uint target, uint name, uint value) =>
        ((delegate* unmanaged<uint, uint, uint, void>)texParameteri)(target, name, value);

    /// <summary>
    /// The stored format is the device's own, while format and type describe the data passed in.
    /// Null data reserves the space without filling it.
    /// </summary>
    public static void TexImage2D(
        uint target, int level, uint stored, int width, int height, int border, uint format, uint type, void* data) =>
        ((delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)texImage2D)(
            target, level, stored, width, height, border, format, type, data);

    /// <summary>
    /// Builds the smaller levels from the base level, so the picture must be uploaded first.
    /// </summary>
    public static void GenerateMipmap(uint target) => ((delegate* unmanaged<uint, void>)generateMipmap)(target);

    public static void BindBuffer(uint target, uint name) =>
        ((delegate* unmanaged<uint, uint, void>)bindBuffer)(target, name);

    public static void GenBuffers(int count, uint* names) =>
        ((delegate* unmanaged<int, uint*, void>)genBuffers)(count, names);

    /// <summary>
    /// OpenGL copies the data before returning, so the pointer need only be pinned during the call.
    /// The size is in bytes.
    /// </summary>
    public static void BufferData(uint target, nint size, void* data, uint usage) =>
        ((delegate* unmanaged<uint, nint, void*, uint, void>)bufferData)(target, size, data, usage);

    /// <summary>
    /// Sets the value that vertices get where no array is enabled for the attribute.
    /// </summary>
    public static void VertexAttrib4f(uint index, float x, float y, float z, float w) =>
        ((delegate* unmanaged<uint, float, float, float, float, void>)vertexAttrib4f)(index, x, y, z, w);

    /// <summary>
    /// Ties the attribute to the vertex buffer bound at this moment; binding another later does not
    /// change it. Stride and offset are in bytes.
    /// </summary>
    public static void VertexAttribPointer(
        uint index, int size, uint type, byte isNormalised, int stride, nint offset) =>
        ((delegate* unmanaged<uint, int, uint, byte, int, nint, void>)vertexAttribPointer)(
            index, size, type, isNormalised, stride, offset);

    /// <summary>
    /// The offset counts bytes into the index buffer of the bound vertex array, and the count is of
    /// indices, not triangles.
    /// </summary>
    public static void DrawElements(uint mode, int count, uint type, nint offset) =>
        ((delegate* unmanaged<uint, int, uint, nint, void>)drawElements)(mode, count, type, offset);

    public static void DrawBuffer(uint buffer) => ((delegate* unmanaged<uint, void>)drawBuffer)(buffer);

    public static void ReadBuffer(uint buffer) => ((delegate* unmanaged<uint, void>)readBuffer)(buffer);

    public static void GetProgramiv(uint program, uint name, int* value) =>
        ((delegate* unmanaged<uint, uint, int*, void>)getProgramiv)(program, name, value);

    /// <summary>
    /// The capacity includes the closing zero of the name, but the length written back does not.
    /// </summary>
    public static void GetActiveUniform(
        uint program, int index, int capacity, int* length, int* size, uint* type, byte* name) =>
        ((delegate* unmanaged<uint, int, int, int*, int*, uint*, byte*, void>)getActiveUniform)(
            program, index, capacity, length, size, type, name);

    /// <summary>
    /// Writes to the program in use, as do the calls below. A sampler takes the number of a unit,
    /// not a texture's name.
    /// </summary>
    public static void Uniform1i(int location, int value) =>
        ((delegate* unmanaged<int, int, void>)uniform1i)(location, value);

    public static void Uniform1fv(int location, int count, float* values) =>
        ((delegate* unmanaged<int, int, float*, void>)uniform1fv)(location, count, values);

    public static void Uniform2fv(int location, int count, float* values) =>
        ((delegate* unmanaged<int, int, float*, void>)uniform2fv)(location, count, values);

    public static void Uniform3fv(int location, int count, float* values) =>
        ((delegate* unmanaged<int, int, float*, void>)uniform3fv)(location, count, values);

    /// <summary>
    /// Counts vectors rather than floats: a count of 2 reads 8 floats.
    /// </summary>
    public static void Uniform4fv(int location, int count, float* values) =>
        ((delegate* unmanaged<int, int, float*, void>)uniform4fv)(location, count, values);

    /// <summary>
    /// Reads 16 floats for each matrix, column by column when transposes is 0.
    /// </summary>
    public static void UniformMatrix4fv(int location, int count, byte transposes, float* values) =>
        ((delegate* unmanaged<int, int, byte, float*, void>)uniformMatrix4fv)(location, count, transposes, values);
}
