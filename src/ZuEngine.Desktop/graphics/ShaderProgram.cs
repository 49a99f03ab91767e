/*
 * Finds where a program's uniforms are and uploads values to them. The constructor looks up the
 * uniforms with fixed names and lists the plain numbers and 2D textures as slots, which
 * SetProperties later fills from property blocks. The uploads go to whichever program is in use,
 * so this one must be enabled before SetProperties, SetLights or Set is called.
 */
using System.Text;
using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>One compiled variant of a pass, and where its uniforms are.</summary>
sealed unsafe class ShaderProgram
{
    /// <summary>The texture unit of the shadow map. Other textures follow it.</summary>
    public const int ShadowUnit = 1;

    readonly Slot[] slots;
    readonly int lightCount, lightPlaces, lightColors;

    public ShaderProgram(uint id)
    {
        this.id = id;
        // Must come before the uploads here and in ListSlots, which write to the program in use.
        Rlgl.EnableShader(id);
        Gl.Uniform1i(Locate("uShadowMap"), ShadowUnit);
        (lightCount, lightPlaces, lightColors) = (Locate("uLightCount"), Locate("uLightPlaces"),
            Locate("uLightColors"));
        (model, bones, projector) = (Locate("uModel"), Locate("uBones"), Locate("uProjector"));
        (viewProjection, shadowMatrix) = (Locate("uViewProjection"), Locate("uShadowMatrix"));
        clipToDirection = Locate("uClipToDirection");
        slots = ListSlots();
    }

    public uint id { get; }
    public int model { get; }
    public int bones { get; }
    public int projector { get; }
    public int viewProjection { get; }
    public int shadowMatrix { get; }
    public int clipToDirection { get; }

    public static void Set(int location, params ReadOnlySpan<Matrix4x4> matrices)
    {
        // The location is -1 when the program has no such uniform, so callers need not check.
        if (location < 0) return;

        // Rows that multiply from the left are, in memory, columns that multiply from the right.
        fixed (Matrix4x4* first = matrices) Gl.UniformMatrix4fv(location, matrices.Length, 0, (float*)first);
    }

    /// <summary>Gives each number and texture its value from the first block that has one.</summary>
    public void SetProperties(params ReadOnlySpan<PropertyBlock?> blocks)
    {
        // Taken by reference because Upload records the value in the slot. With a copy the record
        // would stay zero, and a change from 1 back to 0 would be skipped.
        foreach (ref var slot in slots.AsSpan())
        {
            if (slot.type == Gl.Sampler2D)
            {
                Texture? texture = null;
                // Earlier blocks win, and null blocks are passed over.
                foreach (var block in blocks) texture ??= block?.Texture(slot.property);
                uint name = DeviceTexture.Of(texture).id;
                Gl.ActiveTexture(Gl.Texture0 + slot.unit);
                Gl.BindTexture(Gl.Texture2D, name);
                continue;
            }

            Vector4? value = null;
            foreach (var block in blocks) value ??= block?.Vector(slot.property);
            // A number that no block has becomes zero, so the value of an earlier draw does not
            // linger.
            slot.Upload(value ?? default);
        }
    }

    public void SetLights(List<ViewLights.PointLight> lights, uint mask)
    {
        if (lightCount < 0) return;

        Vector4* places = stackalloc Vector4[ViewLights.MaxPerDraw], colors = stackalloc Vector4[ViewLights.MaxPerDraw];
        int count = 0;
        // Each pass clears the lowest set bit: mask 0b1010 visits lights 1 and 3 and ends with a
        // count of 2. The mask may have no more than MaxPerDraw bits set, which is all that the
        // stack arrays hold, and each must be an index in the list.
        for (; mask != 0; mask &= mask - 1, count++)
        {
            var light = lights[BitOperations.TrailingZeroCount(mask)];
            // The fourth component times the squared distance is 1 at the light's range; a range
            // of 10 gives 0.01.
            places[count] = new(light.position, 1 / (light.range * light.range));
            colors[count] = light.color.ToVector4();
        }

        Gl.Uniform1i(lightCount, count);
        Gl.Uniform4fv(lightPlaces, count, (float*)places);
        Gl.Uniform4fv(lightColors, count, (float*)colors);
    }

    int Locate(string name) => Raylib.GetShaderLocation(new Raylib_cs.Shader { Id = id }, name);

    Slot[] ListSlots()
    {
        const int LongestName = 128;
        List<Slot> found = [];
        byte* text = stackalloc byte[LongestName];
        int count, length, size;
        uint type, unit = ShadowUnit;
        Gl.GetProgramiv(id, Gl.ActiveUniforms, &count);
        for (int i = 0; i < count; i++)
        {
            Gl.GetActiveUniform(id, i, LongestName, &length, &size, &type, text);
            string name = Encoding.ASCII.GetString(text, length);
            // OpenGL reports an array under a name that ends in "[0]", so arrays are left out
            // here, as are matrices, integers and other kinds of sampler.
            if (name.EndsWith(']') || type is not (Gl.Float or Gl.Vec2 or Gl.Vec3 or Gl.Vec4 or Gl.Sampler2D)) continue;

            // Raised before use, so the first texture gets unit 2, just after the shadow map's.
            // The unit means nothing in a slot that holds a number.
            if (type == Gl.Sampler2D) Gl.Uniform1i(Locate(name), (int)++unit);
            found.Add(new() { property = name, location = Locate(name), type = type, unit = unit });
        }

        return [.. found];
    }

    struct Slot
    {
        public Uniform property;
        public int location;
        public uint type, unit;

        /// <summary>Starts at zero, as the uniform does.</summary>
        Vector4 uploaded;

        public void Upload(Vector4 value)
        {
            // Holds only while nothing else writes this uniform, since the record is not read back
            // from the device.
            if (value == uploaded) return;

            uploaded = value;
            if (type == Gl.Float) Gl.Uniform1fv(location, 1, &value.X);
            else if (type == Gl.Vec2) Gl.Uniform2fv(location, 1, &value.X);
            else if (type == Gl.Vec3) Gl.Uniform3fv(location, 1, &value.X);
            else Gl.Uniform4fv(location, 1, &value.X);
        }
    }
}
