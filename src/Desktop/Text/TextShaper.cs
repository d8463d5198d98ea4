using System.Text;
using HarfBuzzSharp;
using Platform.Text;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Desktop.Text;

/// <summary>
/// Shapes a line with HarfBuzz: split into runs of one direction (an Arabic line right to left, the
/// numbers and Latin names in it left to right), each split again by the face that holds its letters,
/// each piece shaped in its own direction and placed after the one to its left.
/// </summary>
internal sealed class TextShaper(FontFaces faces) : IDisposable
{
    private readonly BidiOrder _bidi = new();
    private readonly List<BidiRun> _runs = [];
    private readonly List<(int Start, int Length, FontFace Face)> _pieces = [];
    private readonly Buffer _buffer = new();

    public ShapedText Shape(string text)
    {
        var glyphs = new List<GlyphRun>();
        var x = 0f;
        var han = faces.HanFace(text);
        _bidi.Runs(text, _runs);
        foreach (var run in _runs)
        {
            SplitByFace(text, run.Start, run.Length, han);
            for (var k = 0; k < _pieces.Count; k++)
            {
                var (start, length, face) = _pieces[run.RightToLeft ? _pieces.Count - 1 - k : k];
                if (face.Font is not { } font)
                    continue;
                _buffer.ClearContents();
                _buffer.AddUtf16(text.AsSpan(), start, length);
                _buffer.Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
                _buffer.GuessSegmentProperties();
                var shaped = face.Shape(_buffer, x);
                var ids = new ushort[shaped.Codepoints.Length];
                for (var i = 0; i < ids.Length; i++)
                    ids[i] = (ushort)shaped.Codepoints[i];
                glyphs.Add(new GlyphRun(font, ids, shaped.Points, start, length));
                x += shaped.Width;
            }
        }
        return new ShapedText(glyphs, x);
    }

    public void Dispose() => _buffer.Dispose();

    /// <summary>Splits a run into pieces of one face each, in reading order.</summary>
    private void SplitByFace(string text, int start, int length, FontFace han)
    {
        _pieces.Clear();
        var pieceStart = start;
        FontFace? current = null;
        for (var i = start; i < start + length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, start + length - i), out var rune, out var units);
            var face = FaceFor(text, i + units, start + length, rune.Value, current, han);
            if (current is not null && face != current)
            {
                _pieces.Add((pieceStart, i - pieceStart, current));
                pieceStart = i;
            }
            current = face;
            i += units;
        }
        if (current is not null)
            _pieces.Add((pieceStart, start + length - pieceStart, current));
    }

    /// <summary>
    /// A letter's face is its script's; a mark stays with its letter; a space, digit or sign stays in the
    /// face before it when that face has it, or takes the next letter's.
    /// </summary>
    private FontFace FaceFor(string text, int next, int end, int c, FontFace? current, FontFace han)
    {
        var script = FaceScripts.Of(c);
        if (script == FaceScript.Mark && current is not null)
            return current;
        if (script is FaceScript.Common or FaceScript.Mark)
        {
            if (current is not null && current.Has(c))
                return current;
            var ahead = NextLetterFace(text, next, end, han);
            return ahead is not null && ahead.Has(c) ? ahead : faces.Holding(c, faces.Latin);
        }
        return faces.Holding(c, faces.For(script, han));
    }

    private FontFace? NextLetterFace(string text, int from, int end, FontFace han)
    {
        for (var i = from; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var units);
            var script = FaceScripts.Of(rune.Value);
            if (script is not (FaceScript.Common or FaceScript.Mark))
                return faces.Holding(rune.Value, faces.For(script, han));
            i += units;
        }
        return null;
    }
}
