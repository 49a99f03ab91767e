/*
 * Keeps a string as the asset's body, which WriteBody encodes as UTF-8 and ReadBody decodes again.
 */
using System.Text;

namespace ZuEngine;

/// <summary>A text file in a bundle.</summary>
public sealed class TextAsset : Asset, IBinaryAsset
{
    public string text { get; set; } = "";

    public string bodyExtension => "txt";

    public byte[] WriteBody() => Encoding.UTF8.GetBytes(text);

    public void ReadBody(byte[] body) => text = Encoding.UTF8.GetString(body);
}
