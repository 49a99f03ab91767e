/*
 * Turns shader text into a name, a queue, keywords, property defaults and passes, all within the
 * constructor. Read goes through the text line by line, and Include calls it again for an included
 * file. Lines before the first pass directive collect in a shared text, later ones in the draft of
 * the latest pass. After reading, each draft becomes a ShaderPass whose code is the shared text
 * followed by its own.
 */
using System.Globalization;
using System.Text;

namespace ZuEngine;

/// <summary>Reads the <c>#pragma</c> directives of a shader file and resolves its includes.</summary>
sealed class ShaderSource
{
    readonly HashSet<string> includedEverywhere = [], includedInPass = [];
    readonly StringBuilder shared = new();
    readonly List<(StringBuilder code, string[] options)> drafts = [];

    public ShaderSource(string text)
    {
        Read(text);
        passes = [.. drafts.Select(draft => new ShaderPass(
            $"{shared}{draft.code}",
            Option<BlendMode>(draft.options, "blend"),
            Option<DepthMode>(draft.options, "depth"),
            Option<CullMode>(draft.options, "cull")))];
    }

    public string name { get; private set; } = "";
    public int queue { get; private set; } = Shader.OpaqueQueue;
    public ShaderPass[] passes { get; }
    public List<string> keywords { get; } = [];
    public PropertyBlock defaults { get; } = new();

    /// <summary>
    /// From "blend=add" the part after the equals sign gives BlendMode.Add. A missing option gives
    /// the enum member with value 0: Off for blend, Write for depth, Back for cull.
    /// </summary>
    static T Option<T>(string[] options, string key) where T : struct, Enum =>
        Array.Find(options, option => option.StartsWith($"{key}=", StringComparison.Ordinal)) is { } found
            ? Enum.Parse<T>(found[(key.Length + 1)..], ignoreCase: true)
            : default;

    /// <summary>
    /// Components without a number stay zero, so "1 0.5" gives (1, 0.5, 0, 0). A fifth number
    /// throws, as a vector has four.
    /// </summary>
    static Vector4 Numbers(string[] words)
    {
        var value = Vector4.Zero;
        for (int i = 0; i < words.Length; i++) value[i] = float.Parse(words[i], CultureInfo.InvariantCulture);
        return value;
    }

    void Read(string text)
    {
        foreach (string line in text.Split('\n'))
        {
            switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                case ["#include", var file]:
                    Include(file.Trim('"'));
                    break;
                case ["#pragma", "shader", .. var words]:
                    name = string.Join(' ', words).Trim('"');
                    break;
                case ["#pragma", "queue", var number]:
                    queue = int.Parse(number, CultureInfo.InvariantCulture);
                    break;
                case ["#pragma", "keywords", .. var names]:
                    keywords.AddRange(names.Except(keywords));
                    break;
                // This case must precede the general one, which would also match and store a
                // number instead of a texture entry.
                case ["#pragma", "property", "sampler2D", var property]:
                    defaults.Set(property, (Texture?)null);
                    Emit($"uniform sampler2D {property};");
                    break;
                case ["#pragma", "property", var type, var property, .. var numbers]:
                    defaults.Set(property, Numbers(numbers));
                    Emit($"uniform {type} {property};");
                    break;
                case ["#pragma", "pass", .. var options]:
                    drafts.Add((new(), options));
                    // Each pass is a program of its own, so it may include a file that an earlier
                    // pass included.
                    includedInPass.Clear();
                    break;
                default:
                    Emit(line);
                    break;
            }
        }
    }

    void Include(string file)
    {
        var included = drafts.Count == 0 ? includedEverywhere : includedInPass;
        // A file included before the first pass already reaches each pass through the shared text,
        // so it is skipped. Its name is added before it is read, which ends the recursion when
        // files include each other.
        if (!includedEverywhere.Contains(file) && included.Add(file)) Read(ShaderFiles.Read(file));
    }

    void Emit(string line) => (drafts.Count == 0 ? shared : drafts[^1].code).Append(line).Append('\n');
}
