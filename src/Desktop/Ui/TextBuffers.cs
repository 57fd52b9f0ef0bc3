using System.Text;

namespace Longshot.Desktop.Ui;

/// <summary>
/// Null-terminated UTF-8 copies of label texts, kept between frames so steady text costs no allocation.
/// Forgotten wholesale when many distinct texts have passed (a running timer, say).
/// </summary>
public sealed class TextBuffers
{
    private const int Limit = 1024;
    private readonly Dictionary<string, byte[]> buffers = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (buffers.TryGetValue(text, out byte[]? bytes)) return bytes;
        if (buffers.Count >= Limit) buffers.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        buffers[text] = bytes;
        return bytes;
    }
}
