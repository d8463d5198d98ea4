using System.Globalization;

namespace Desktop.Text;

/// <summary>The scripts the bundled faces are chosen by.</summary>
internal enum FaceScript
{
    Latin,
    Arabic,
    Devanagari,
    Kana,
    Hangul,

    /// <summary>Han ideographs and CJK punctuation: each of Chinese, Japanese and Korean draws them its own way.</summary>
    Han,

    /// <summary>Spaces, digits, punctuation and symbols, drawn by the face of the letters around them.</summary>
    Common,

    /// <summary>Combining marks and joiners: always with the letter before them.</summary>
    Mark,
}

internal static class FaceScripts
{
    public static FaceScript Of(int c)
    {
        switch (c)
        {
            case >= 0x0600 and <= 0x06FF:
            case >= 0x0750 and <= 0x077F:
            case >= 0x08A0 and <= 0x08FF:
            case >= 0xFB50 and <= 0xFDFF:
            case >= 0xFE70 and <= 0xFEFF:
                // Arabic's own digits and punctuation are its letters' as much as theirs.
                return FaceScript.Arabic;
            case >= 0x0900 and <= 0x097F:
            case >= 0xA8E0 and <= 0xA8FF:
            case >= 0x1CD0 and <= 0x1CFF:
                return CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark ? FaceScript.Mark : FaceScript.Devanagari;
            case >= 0x3040 and <= 0x30FF:
            case >= 0x31F0 and <= 0x31FF:
                return FaceScript.Kana;
            case >= 0x1100 and <= 0x11FF:
            case >= 0x3130 and <= 0x318F:
            case >= 0xA960 and <= 0xA97F:
            case >= 0xAC00 and <= 0xD7FF:
                return FaceScript.Hangul;
            case >= 0x2E80 and <= 0x2FFF:
            case >= 0x3000 and <= 0x303F:
            case >= 0x3400 and <= 0x4DBF:
            case >= 0x4E00 and <= 0x9FFF:
            case >= 0xF900 and <= 0xFAFF:
            case >= 0xFF00 and <= 0xFFEF:
            case >= 0x20000 and <= 0x3FFFF:
                return FaceScript.Han;
            case 0x200C or 0x200D or (>= 0xFE00 and <= 0xFE0F):
                return FaceScript.Mark;
        }
        return CharUnicodeInfo.GetUnicodeCategory(c) switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark => FaceScript.Mark,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter => FaceScript.Latin,
            _ => FaceScript.Common,
        };
    }
}
