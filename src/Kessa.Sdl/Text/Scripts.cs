namespace Kessa.Sdl.Text;

/// <summary>The writing systems that need a font or a rule of their own.</summary>
internal static class Scripts
{
    public static bool IsArabic(int c) => c is (>= 0x600 and <= 0x6FF) or (>= 0x750 and <= 0x77F) or (>= 0xFB50 and <= 0xFDFF)
        or (>= 0xFE70 and <= 0xFEFC);

    public static bool IsThai(int c) => c is >= 0xE00 and <= 0xE7F;

    public static bool IsHangul(int c) => c is (>= 0xAC00 and <= 0xD7AF) or (>= 0x3130 and <= 0x318F);

    public static bool IsKana(int c) => c is >= 0x3040 and <= 0x30FF;

    /// <summary>Chinese or Japanese, with their punctuation and full-width forms.</summary>
    public static bool IsIdeographic(int c) =>
        c is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);
}
