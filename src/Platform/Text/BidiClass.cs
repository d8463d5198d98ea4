using System.Globalization;
using System.Text;

namespace Platform.Text;

/// <summary>The direction classes a character has for ordering mixed left-to-right and right-to-left text.</summary>
public enum BidiClass : byte
{
    /// <summary>A left-to-right letter: Latin, Cyrillic, Devanagari, CJK.</summary>
    L,

    /// <summary>A right-to-left letter: Hebrew.</summary>
    R,

    /// <summary>An Arabic letter: right to left, and the digits after it are Arabic numbers.</summary>
    AL,

    /// <summary>A European digit.</summary>
    EN,

    /// <summary>An Arabic-Indic digit.</summary>
    AN,

    /// <summary>A sign between digits that binds them: plus and minus.</summary>
    ES,

    /// <summary>A sign beside digits that goes with them: percent, currency, degree.</summary>
    ET,

    /// <summary>A separator inside a number: comma, full stop, colon, slash.</summary>
    CS,

    /// <summary>A combining mark or joiner: takes the class of what it follows.</summary>
    NSM,

    /// <summary>Spaces, punctuation and symbols: take the direction around them.</summary>
    ON,
}

/// <summary>Which <see cref="BidiClass"/> a code point has, by the blocks the game's scripts use.</summary>
public static class BidiClasses
{
    public static BidiClass Of(int codePoint)
    {
        switch (codePoint)
        {
            case >= '0' and <= '9':
            case >= 0x06F0 and <= 0x06F9:
            case >= 0xFF10 and <= 0xFF19:
                return BidiClass.EN;
            case >= 0x0660 and <= 0x0669:
            case 0x066B or 0x066C:
            case >= 0x0600 and <= 0x0605:
                return BidiClass.AN;
            case '+' or '-' or 0x2212:
                return BidiClass.ES;
            case '#' or '$' or '%' or 0x00B0 or 0x00B1 or 0x066A:
            case >= 0x00A2 and <= 0x00A5:
            case >= 0x2030 and <= 0x2034:
            case >= 0x20A0 and <= 0x20CF:
                return BidiClass.ET;
            case ',' or '.' or '/' or ':' or 0x00A0 or 0x060C or 0x202F or 0x2044 or 0xFF0C or 0xFF0E or 0xFF1A:
                return BidiClass.CS;
            case 0x200C or 0x200D:
                return BidiClass.NSM;
            case 0x200E:
                return BidiClass.L;
            case 0x200F:
                return BidiClass.R;
        }
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;
        if (IsHebrew(codePoint))
            return IsLetterOrSpacing(category) ? BidiClass.R : BidiClass.ON;
        if (IsArabic(codePoint))
            return IsLetterOrSpacing(category) ? BidiClass.AL : BidiClass.ON;
        return IsLetterOrSpacing(category) || category == UnicodeCategory.DecimalDigitNumber ? BidiClass.L : BidiClass.ON;
    }

    /// <summary>True when the text reads right to left: its first letter with a direction is Hebrew or Arabic.</summary>
    public static bool IsRightToLeft(string text)
    {
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            i += length;
            var c = Of(rune.Value);
            if (c == BidiClass.L)
                return false;
            if (c is BidiClass.R or BidiClass.AL)
                return true;
        }
        return false;
    }

    private static bool IsLetterOrSpacing(UnicodeCategory category) => category is UnicodeCategory.UppercaseLetter
        or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter
        or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark;

    private static bool IsHebrew(int c) => c is (>= 0x0590 and <= 0x05FF) or (>= 0xFB1D and <= 0xFB4F);

    private static bool IsArabic(int c) => c is (>= 0x0600 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);
}
