using System.Buffers.Binary;
using Longshot.Game.Content;

namespace Longshot.Packaging;

/// <summary>
/// The game's icon in each system's file: PNGs for the Linux launchers, an .ico for the Windows executable and an
/// .icns for the macOS bundle. Both containers hold PNG pictures, which every supported system version reads.
/// </summary>
public static class IconFiles
{
    public static byte[] Png(int size)
    {
        var picture = GameIcon.Paint(size);
        return PngEncoder.Encode(picture.Pixels, picture.Width, picture.Height);
    }

    public static byte[] Ico(params int[] sizes)
    {
        byte[][] pictures = sizes.Select(Png).ToArray();
        using var ico = new MemoryStream();
        using var w = new BinaryWriter(ico);
        w.Write((ushort)0); // reserved
        w.Write((ushort)1); // icon
        w.Write((ushort)sizes.Length);
        int offset = 6 + 16 * sizes.Length;
        for (int i = 0; i < sizes.Length; i++)
        {
            w.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i])); // 0 means 256
            w.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i]));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits per pixel
            w.Write(pictures[i].Length);
            w.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (byte[]? picture in pictures) w.Write(picture);
        w.Flush();
        return ico.ToArray();
    }

    /// <summary>
    /// The .icns types that hold a PNG, with the size of that PNG: every size of an iconset (16 to 512 points, each
    /// also at twice the pixels for Retina screens, the ic1x types and ic10), plus 64 px for older Finder views.
    /// </summary>
    public static readonly (string Type, int Size)[] IcnsTypes =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128), ("ic13", 256),
        ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static byte[] Icns()
    {
        var painted = IcnsTypes.Select(t => t.Size).Distinct().ToDictionary(size => size, Png);
        var entries = IcnsTypes.Select(t => (t.Type, Data: painted[t.Size])).ToArray();
        using var icns = new MemoryStream();
        byte[] word = new byte[4];
        void Type(string type) { foreach (char c in type) icns.WriteByte((byte)c); }
        void Length(int length) { BinaryPrimitives.WriteInt32BigEndian(word, length); icns.Write(word); }
        Type("icns");
        Length(8 + entries.Sum(e => 8 + e.Data.Length));
        foreach (var (type, data) in entries)
        {
            Type(type);
            Length(8 + data.Length);
            icns.Write(data);
        }
        return icns.ToArray();
    }
}
