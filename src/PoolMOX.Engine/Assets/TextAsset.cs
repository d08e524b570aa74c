using System.Text;

namespace PoolMOX.Engine.Assets;

/// <summary>A file of the game's data, as bytes or as UTF-8 text.</summary>
public sealed class TextAsset(byte[] bytes)
{
    public TextAsset(string text) : this(Encoding.UTF8.GetBytes(text)) { }

    public byte[] Bytes => bytes;

    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
