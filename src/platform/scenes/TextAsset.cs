using System.Text;

namespace BrickDuel.Platform.Scenes;

/// <summary>A text resource as its stored bytes; the text is their UTF-8 reading.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text)) { }

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);
}
