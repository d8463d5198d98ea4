using System.Text;

namespace Platform.Text;

/// <summary>
/// Splits one line into runs of one direction, in the order they are drawn from left to right: an Arabic
/// line runs right to left with its digits and Latin names left to right inside it. The rules are those of
/// the Unicode bidirectional algorithm for text without explicit embeddings, which the game's texts never hold.
/// </summary>
public sealed class BidiOrder
{
    private BidiClass[] _classes = new BidiClass[64];
    private byte[] _levels = new byte[64];
    private byte[] _runLevels = new byte[64];

    /// <summary>Fills <paramref name="runs"/> with the line's runs, leftmost first.</summary>
    public void Runs(string line, List<BidiRun> runs)
    {
        runs.Clear();
        if (line.Length == 0)
            return;
        if (_classes.Length < line.Length)
        {
            _classes = new BidiClass[line.Length * 2];
            _levels = new byte[line.Length * 2];
        }
        var paragraph = Classify(line);
        var n = line.Length;
        var classes = _classes.AsSpan(0, n);
        ResolveWeak(classes, paragraph);
        ResolveNeutral(classes, paragraph);
        var levels = _levels.AsSpan(0, n);
        for (var i = 0; i < n; i++)
        {
            var c = classes[i];
            levels[i] = paragraph == 0
                ? (byte)(c == BidiClass.R ? 1 : c is BidiClass.EN or BidiClass.AN ? 2 : 0)
                : (byte)(c == BidiClass.R ? 1 : 2);
        }
        // Spaces at the end of the line belong to the line's own direction.
        for (var i = n - 1; i >= 0 && line[i] == ' '; i--)
            levels[i] = (byte)paragraph;
        KeepSurrogatesTogether(line, levels);
        AddInVisualOrder(levels, runs);
    }

    /// <summary>Each unit's class, a mark taking its base's; returns the line's own level, 1 when it reads right to left.</summary>
    private int Classify(string line)
    {
        var paragraph = -1;
        for (var i = 0; i < line.Length;)
        {
            Rune.DecodeFromUtf16(line.AsSpan(i), out var rune, out var length);
            var c = BidiClasses.Of(rune.Value);
            if (paragraph < 0 && c is BidiClass.L or BidiClass.R or BidiClass.AL)
                paragraph = c == BidiClass.L ? 0 : 1;
            for (var k = 0; k < length; k++)
                _classes[i + k] = c;
            i += length;
        }
        return Math.Max(paragraph, 0);
    }

    private static void ResolveWeak(Span<BidiClass> c, int paragraph)
    {
        var start = paragraph == 0 ? BidiClass.L : BidiClass.R;
        // A mark takes its base's class; digits after an Arabic letter are Arabic numbers.
        var strong = start;
        for (var i = 0; i < c.Length; i++)
        {
            if (c[i] == BidiClass.NSM)
                c[i] = i == 0 ? start : c[i - 1];
            if (c[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
                strong = c[i];
            else if (c[i] == BidiClass.EN && strong == BidiClass.AL)
                c[i] = BidiClass.AN;
        }
        for (var i = 0; i < c.Length; i++)
        {
            if (c[i] == BidiClass.AL)
                c[i] = BidiClass.R;
        }
        // One separator between two numbers of a kind joins them.
        for (var i = 1; i < c.Length - 1; i++)
        {
            if (c[i - 1] == BidiClass.EN && c[i + 1] == BidiClass.EN && c[i] is BidiClass.ES or BidiClass.CS)
                c[i] = BidiClass.EN;
            else if (c[i - 1] == BidiClass.AN && c[i + 1] == BidiClass.AN && c[i] == BidiClass.CS)
                c[i] = BidiClass.AN;
        }
        // Signs beside a number go with it.
        for (var i = 0; i < c.Length; i++)
        {
            if (c[i] != BidiClass.ET)
                continue;
            var end = i;
            while (end < c.Length && c[end] == BidiClass.ET)
                end++;
            if ((i > 0 && c[i - 1] == BidiClass.EN) || (end < c.Length && c[end] == BidiClass.EN))
                c[i..end].Fill(BidiClass.EN);
            i = end - 1;
        }
        strong = start;
        for (var i = 0; i < c.Length; i++)
        {
            if (c[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                c[i] = BidiClass.ON;
            else if (c[i] is BidiClass.L or BidiClass.R)
                strong = c[i];
            else if (c[i] == BidiClass.EN && strong == BidiClass.L)
                c[i] = BidiClass.L;
        }
    }

    /// <summary>Spaces and punctuation between two stretches of one direction take it; others, the line's.</summary>
    private static void ResolveNeutral(Span<BidiClass> c, int paragraph)
    {
        var own = paragraph == 0 ? BidiClass.L : BidiClass.R;
        for (var i = 0; i < c.Length; i++)
        {
            if (c[i] != BidiClass.ON)
                continue;
            var end = i;
            while (end < c.Length && c[end] == BidiClass.ON)
                end++;
            var before = i == 0 ? own : Direction(c[i - 1]);
            var after = end == c.Length ? own : Direction(c[end]);
            c[i..end].Fill(before == after ? before : own);
            i = end - 1;
        }
    }

    private static BidiClass Direction(BidiClass c) => c == BidiClass.L ? BidiClass.L : BidiClass.R;

    private static void KeepSurrogatesTogether(string line, Span<byte> levels)
    {
        for (var i = 1; i < line.Length; i++)
        {
            if (char.IsLowSurrogate(line[i]))
                levels[i] = levels[i - 1];
        }
    }

    /// <summary>Runs of one level, reversed from the highest level down to the lowest odd one.</summary>
    private void AddInVisualOrder(ReadOnlySpan<byte> levels, List<BidiRun> runs)
    {
        var start = 0;
        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        for (var i = 1; i <= levels.Length; i++)
        {
            if (i < levels.Length && levels[i] == levels[start])
                continue;
            var level = levels[start];
            runs.Add(new BidiRun(start, i - start, level % 2 == 1));
            highest = Math.Max(highest, level);
            if (level % 2 == 1)
                lowestOdd = Math.Min(lowestOdd, level);
            start = i;
        }
        // Run levels follow their runs, reordered alongside.
        if (_runLevels.Length < runs.Count)
            _runLevels = new byte[runs.Count * 2];
        var runLevels = _runLevels.AsSpan(0, runs.Count);
        for (int i = 0, at = 0; i < runs.Count; at += runs[i].Length, i++)
            runLevels[i] = levels[at];
        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var i = 0; i < runs.Count; i++)
            {
                if (runLevels[i] < level)
                    continue;
                var end = i;
                while (end < runs.Count && runLevels[end] >= level)
                    end++;
                runs.Reverse(i, end - i);
                runLevels[i..end].Reverse();
                i = end;
            }
        }
    }
}
