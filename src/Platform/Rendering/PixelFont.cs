namespace DrivingExam.Platform;

/// <summary>
/// A plain 5 by 7 pixel font for the printable ASCII characters, for texts painted into textures
/// (signs, plates, numbers). Each glyph is seven rows of five bits, top row first, the left pixel the high bit.
/// </summary>
internal static class PixelFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>A glyph's cell with the gap to the next one.</summary>
    public const int CellWidth = GlyphWidth + 1;

    public const int CellHeight = GlyphHeight + 1;

    private const long Box = 0x7E318C63FL;

    private static readonly long[] Glyphs =
    [
        0x000000000L, 0x108421004L, 0x294A00000L, 0x295F57D4AL, 0x11F4717C4L, 0x632222263L,
        0x32544564DL, 0x108400000L, 0x088842082L, 0x208210888L, 0x009575480L, 0x0084F9080L,
        0x000003088L, 0x0000F8000L, 0x00000018CL, 0x002222200L, 0x3A33AE62EL, 0x11842108EL,
        0x3A211111FL, 0x7C441062EL, 0x08CA97C42L, 0x7E1E0862EL, 0x1910F462EL, 0x7C2222108L,
        0x3A317462EL, 0x3A317844CL, 0x018C03180L, 0x018C03088L, 0x088882082L, 0x001F07C00L,
        0x208208888L, 0x3A2111004L, 0x3A216D6AEL, 0x3A31FC631L, 0x7A31F463EL, 0x3A308422EL,
        0x72518C65CL, 0x7E10F421FL, 0x7E10F4210L, 0x3A30BC62FL, 0x4631FC631L, 0x38842108EL,
        0x1C4210A4CL, 0x4654C5251L, 0x42108421FL, 0x4775AC631L, 0x4639ACE31L, 0x3A318C62EL,
        0x7A31F4210L, 0x3A318D64DL, 0x7A31F5251L, 0x3E107043EL, 0x7C8421084L, 0x46318C62EL,
        0x46318C544L, 0x4631AD6AAL, 0x462A22A31L, 0x463151084L, 0x7C222221FL, 0x39084210EL,
        0x020820820L, 0x38421084EL, 0x115100000L, 0x00000001FL, 0x208200000L, 0x000E0BE2FL,
        0x4216CC63EL, 0x000E8422EL, 0x042D9C62FL, 0x000E8FE0EL, 0x1928E2108L, 0x01F18BC2EL,
        0x4216CC631L, 0x100C2108EL, 0x080610A4CL, 0x4212A6292L, 0x30842108EL, 0x001AAD631L,
        0x0016CC631L, 0x000E8C62EL, 0x001E8FA10L, 0x000D9BC21L, 0x0016CC210L, 0x000E8383EL,
        0x211C42126L, 0x00118C66DL, 0x00118C544L, 0x00118D6AAL, 0x001151151L, 0x00118BC2EL,
        0x001F1111FL, 0x088441082L, 0x108421084L, 0x208411088L, 0x0008A8800L,
    ];

    /// <summary>Whether the pixel (x from the left, y from the top) of the character's glyph is set; other characters draw a box.</summary>
    public static bool IsSet(char c, int x, int y)
    {
        var bits = c is >= ' ' and <= '~' ? Glyphs[c - ' '] : Box;
        var row = (bits >> ((GlyphHeight - 1 - y) * GlyphWidth)) & 0x1F;
        return ((row >> (GlyphWidth - 1 - x)) & 1) != 0;
    }
}
