using Rodagem.Engine;

namespace Rodagem.Game.Content;

public enum HelmetStyle { Racing, Cross, Classic }

/// <summary>One rider's kit: helmet and its trim, jacket and its trim, trousers and gloves, and the helmet's style.</summary>
public sealed record RiderLook(string Name, HelmetStyle Style, Color Helmet, Color HelmetTrim, Color Jacket, Color JacketTrim,
    Color Trousers, Color Gloves);

/// <summary>The ten riders of the rider screen, by rider number 1 … 10.</summary>
public static class RiderLooks
{
    public const int Count = 10;

    static readonly RiderLook[] looks =
    [
        new("Léo", HelmetStyle.Racing, Hex(0xF4F4F4), Hex(0xD8322A), Hex(0xD8322A), Hex(0xF4F4F4), Hex(0x2A2E38), Hex(0x1A1B1F)),
        new("Bia", HelmetStyle.Classic, Hex(0x39C6D8), Hex(0xF4F4F4), Hex(0x2A6FD0), Hex(0x39C6D8), Hex(0x3A3F4A), Hex(0xF4F4F4)),
        new("Caio", HelmetStyle.Cross, Hex(0xFFC83D), Hex(0x1E1F22), Hex(0x1E1F22), Hex(0xFFC83D), Hex(0x5A5F66), Hex(0xFFC83D)),
        new("Duda", HelmetStyle.Racing, Hex(0xE85AA0), Hex(0xF4F4F4), Hex(0xF4F4F4), Hex(0xE85AA0), Hex(0x2A2E38), Hex(0xE85AA0)),
        new("Rafa", HelmetStyle.Cross, Hex(0x34B85A), Hex(0xF4F4F4), Hex(0x227A3E), Hex(0xF4F4F4), Hex(0x1E2A22), Hex(0x1A1B1F)),
        new("Nina", HelmetStyle.Classic, Hex(0x8A5CF0), Hex(0xFFC83D), Hex(0x2A2340), Hex(0x8A5CF0), Hex(0x2A2E38), Hex(0x8A5CF0)),
        new("Tito", HelmetStyle.Racing, Hex(0xFF7A1A), Hex(0x1E1F22), Hex(0xFF7A1A), Hex(0x1E1F22), Hex(0x1E1F22), Hex(0xFF7A1A)),
        new("Lara", HelmetStyle.Racing, Hex(0x1E1F22), Hex(0xD9A63A), Hex(0x1E1F22), Hex(0xD9A63A), Hex(0x1E1F22), Hex(0xD9A63A)),
        new("Beto", HelmetStyle.Cross, Hex(0xF4F4F4), Hex(0x2F8CFF), Hex(0x2F8CFF), Hex(0xF4F4F4), Hex(0xF4F4F4), Hex(0x2F8CFF)),
        new("Zeca", HelmetStyle.Racing, Hex(0xC8A838), Hex(0xE8412C), Hex(0x0E3A7A), Hex(0xC8A838), Hex(0x0E1A30), Hex(0xC8A838)),
    ];

    /// <summary>Rider <paramref name="rider"/>'s look (rider 1's for any number beyond the ten).</summary>
    public static RiderLook Get(int rider) => looks[(uint)(rider - 1) < Count ? rider - 1 : 0];

    static Color Hex(uint rgb) => Color.FromHex(rgb);
}
