using System.Text;

namespace Vexa.Engine;

/// <summary>A document or script read as bytes; <see cref="Text"/> decodes them as UTF-8.</summary>
public sealed class TextAsset : Asset
{
    private string? _text;

    public TextAsset(string address, byte[] bytes)
        : base(address) => Bytes = bytes;

    public TextAsset(string address, string text)
        : this(address, Encoding.UTF8.GetBytes(text)) => _text = text;

    public byte[] Bytes { get; }

    public string Text => _text ??= Encoding.UTF8.GetString(Bytes);
}
