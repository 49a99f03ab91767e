/*
 * Compiles a shader pass once for each combination of features and keywords that gets asked for,
 * and keeps the programs on the shader's device copy. ProgramFor works out the key and calls
 * Compile only when the key is new. A changed shader gets a fresh copy with no variants, so its
 * programs are compiled again.
 */
using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>The defines that the renderer itself switches on.</summary>
[Flags]
enum DrawFeatures { None = 0, Skinned = 1, Shadows = 2, Projected = 4 }

/// <summary>The variants of a shader that have been needed so far.</summary>
sealed class DeviceShader(Shader shader) : DeviceCopy(shader)
{
    readonly Dictionary<(int pass, DrawFeatures features, int keywords), ShaderProgram?> variants = [];

    /// <summary>Null for a variant that does not compile, which is logged once.</summary>
    public static ShaderProgram? ProgramFor(Material material, int pass, DrawFeatures features)
    {
        var shader = material.shader;
        int keywords = 0;
        for (int i = 0; i < shader.keywords.Count; i++)
        {
            // Bit i stands for keyword i, whether the material or the globals switch it on:
            // keywords 0 and 2 give 5.
            if (material.HasKeyword(shader.keywords[i]) || ShaderGlobals.HasKeyword(shader.keywords[i]))
                keywords |= 1 << i;
        }

        var variants = (Current<DeviceShader>(shader) ?? new(shader)).variants;
        return variants.TryGetValue((pass, features, keywords), out var program)
            ? program
            : variants[(pass, features, keywords)] = Compile(shader, pass, features, keywords);
    }

    protected override void Free()
    {
        foreach (var program in variants.Values)
        {
            if (program != null) Rlgl.UnloadShaderProgram(program.id);
        }
    }

    static ShaderProgram? Compile(Shader shader, int pass, DrawFeatures features, int keywords)
    {
        // Skinned with Shadows prints as "Skinned, Shadows" and so defines SKINNED and SHADOWS; no
        // features at all defines NONE.
        string[] defines =
        [
            .. features.ToString().ToUpperInvariant().Split(", "),
            .. shader.keywords.Where((_, i) => (keywords & 1 << i) != 0),
        ];
        string code = string.Concat(defines.Select(name => $"#define {name}\n")) + shader.passes[pass].code;
        var compiled = Raylib.LoadShaderFromMemory(
            $"#version 330\n#define VERTEX\n{code}", $"#version 330\n#define FRAGMENT\n{code}");
        // Raylib hands back its default shader when compiling fails, so that id counts as failure
        // too.
        if (compiled.Id != 0 && compiled.Id != Rlgl.GetShaderIdDefault()) return new(compiled.Id);

        Log.Error($"Pass {pass} of the shader \"{shader.name}\" does not compile with {string.Join(' ', defines)}");
        return null;
    }
}
