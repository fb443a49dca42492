/*
 * Holds an immutable colour whose operations return new values, and turns text into one. Parsing
 * takes either a hex path, which unpacks the digits as bytes, or a lookup in a fixed name table;
 * both build their colours through the byte conversion, which divides by 255. Channels are not
 * clamped anywhere here.
 */
using System.Globalization;

namespace KanaTower.Platform;

/// <summary>A colour with float channels in 0..1.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1, 1, 1);
    public static readonly Color4 Black = new(0, 0, 0);
    /// <summary>
    /// White with zero alpha, so blending from it to White changes only the alpha.
    /// </summary>
    public static readonly Color4 Clear = new(1, 1, 1, 0);

    public Color4 WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Since t is not clamped, values outside 0..1 extrapolate past the end colours.
    /// </summary>
    public static Color4 Lerp(Color4 a, Color4 b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color4 operator *(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>A colour from bytes, e.g. FromBytes(255, 64, 68).</summary>
    public static Color4 FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    static readonly Dictionary<string, Color4> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = FromBytes(0, 0, 0), ["blue"] = FromBytes(0, 0, 255), ["green"] = FromBytes(0, 128, 0),
        ["red"] = FromBytes(255, 0, 0), ["white"] = FromBytes(255, 255, 255), ["yellow"] = FromBytes(255, 255, 0),
        ["orange"] = FromBytes(255, 165, 0), ["purple"] = FromBytes(160, 32, 240), ["cyan"] = FromBytes(0, 255, 255),
        ["aqua"] = FromBytes(0, 255, 255), ["magenta"] = FromBytes(255, 0, 255), ["grey"] = FromBytes(128, 128, 128),
        ["gray"] = FromBytes(128, 128, 128), ["lime"] = FromBytes(0, 255, 0), ["brown"] = FromBytes(165, 42, 42),
        ["navy"] = FromBytes(0, 0, 128), ["silver"] = FromBytes(192, 192, 192), ["teal"] = FromBytes(0, 128, 128),
        ["olive"] = FromBytes(128, 128, 0), ["maroon"] = FromBytes(128, 0, 0), ["lightblue"] = FromBytes(173, 216, 230),
        ["darkblue"] = FromBytes(0, 0, 160), ["fuchsia"] = FromBytes(255, 0, 255),
    };

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" or a colour name; false when it is neither.</summary>
    public static bool TryParse(string text, out Color4 color)
    {
        // Remains the result when the hex branch returns false.
        color = White;
        if (text.StartsWith('#'))
        {
            var hex = text[1..];
            // The length is checked first because the number parser would also accept other digit
            // counts, such as "FFF".
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
                return false;
            // Appends full alpha so both forms share the RRGGBBAA layout: FF8000 becomes FF8000FF,
            // unpacked below as 255, 128, 0, 255.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return Named.TryGetValue(text, out color);
    }
}
