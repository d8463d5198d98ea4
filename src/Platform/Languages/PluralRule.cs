using System.Globalization;

namespace Platform.Languages;

/// <summary>
/// A language's rule for which plural form a count takes, as a PO header's Plural-Forms gives it:
/// "nplurals=3; plural=(n%10==1 && n%100!=11 ? 0 : ...);". The expression is C's, over n and whole
/// numbers: ?:, ||, &amp;&amp;, ==, !=, &lt;, &gt;, &lt;=, &gt;=, +, -, *, /, %, ! and parentheses.
/// </summary>
public sealed class PluralRule
{
    private readonly Func<long, long> _form;

    private PluralRule(int count, Func<long, long> form)
    {
        Count = count;
        _form = form;
    }

    /// <summary>English's rule, and that of a table with no Plural-Forms: one form for 1, another for the rest.</summary>
    public static PluralRule OneOther { get; } = Parse("nplurals=2; plural=(n != 1);");

    /// <summary>How many plural forms the language has.</summary>
    public int Count { get; }

    /// <summary>The form a count takes, from 0; a rule that gives a form past its count gives the last.</summary>
    public int FormOf(long n) => (int)Math.Clamp(_form(n), 0, Count - 1);

    public static PluralRule Parse(string header)
    {
        var count = -1;
        string? plural = null;
        foreach (var part in header.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = part.IndexOf('=', StringComparison.Ordinal);
            if (eq < 0)
                throw new FormatException($"Plural-Forms: expected NAME=VALUE, found \"{part}\"");
            var name = part[..eq].Trim();
            var value = part[(eq + 1)..].Trim();
            if (name == "nplurals")
            {
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1 || count > 6)
                    throw new FormatException($"Plural-Forms: nplurals needs a number from 1 to 6, found \"{value}\"");
            }
            else if (name == "plural")
            {
                plural = value;
            }
        }
        if (count < 0 || plural is null)
            throw new FormatException("Plural-Forms needs nplurals and plural");
        var parser = new Parser(plural);
        var form = parser.Whole();
        return new PluralRule(count, form);
    }

    /// <summary>A recursive descent over C's precedence, from the conditional down to a number, n or a bracket.</summary>
    private sealed class Parser(string text)
    {
        private int _at;

        public Func<long, long> Whole()
        {
            var e = Conditional();
            Skip();
            if (_at != text.Length)
                throw Fail("an unexpected character");
            return e;
        }

        private Func<long, long> Conditional()
        {
            var test = Binary(0);
            if (!Take("?"))
                return test;
            var yes = Conditional();
            if (!Take(":"))
                throw Fail("a ? without its :");
            var no = Conditional();
            return n => test(n) != 0 ? yes(n) : no(n);
        }

        // Loosest first; each level's operators bind tighter than the one before.
        private static readonly string[][] Levels =
        [
            ["||"], ["&&"], ["==", "!="], ["<=", ">=", "<", ">"], ["+", "-"], ["*", "/", "%"],
        ];

        private Func<long, long> Binary(int level)
        {
            if (level == Levels.Length)
                return Unary();
            var left = Binary(level + 1);
            while (true)
            {
                var op = Levels[level].FirstOrDefault(o => Peek(o) && !(o is "<" or ">" && Peek(o + "=")) && !(o == "!" && Peek("!=")));
                if (op is null)
                    return left;
                Take(op);
                var right = Binary(level + 1);
                left = Combine(op, left, right);
            }
        }

        private Func<long, long> Combine(string op, Func<long, long> a, Func<long, long> b) => op switch
        {
            "||" => n => a(n) != 0 || b(n) != 0 ? 1 : 0,
            "&&" => n => a(n) != 0 && b(n) != 0 ? 1 : 0,
            "==" => n => a(n) == b(n) ? 1 : 0,
            "!=" => n => a(n) != b(n) ? 1 : 0,
            "<" => n => a(n) < b(n) ? 1 : 0,
            ">" => n => a(n) > b(n) ? 1 : 0,
            "<=" => n => a(n) <= b(n) ? 1 : 0,
            ">=" => n => a(n) >= b(n) ? 1 : 0,
            "+" => n => a(n) + b(n),
            "-" => n => a(n) - b(n),
            "*" => n => a(n) * b(n),
            // A division by zero gives 0 rather than stopping the game over a table's rule.
            "/" => n => b(n) == 0 ? 0 : a(n) / b(n),
            "%" => n => b(n) == 0 ? 0 : a(n) % b(n),
            _ => throw Fail($"unknown operator {op}"),
        };

        private Func<long, long> Unary()
        {
            if (Peek("!") && !Peek("!="))
            {
                Take("!");
                var inner = Unary();
                return n => inner(n) == 0 ? 1 : 0;
            }
            if (Take("("))
            {
                var inner = Conditional();
                if (!Take(")"))
                    throw Fail("a ( without its )");
                return inner;
            }
            if (Take("n"))
                return n => n;
            Skip();
            var start = _at;
            while (_at < text.Length && char.IsAsciiDigit(text[_at]))
                _at++;
            if (start == _at || !long.TryParse(text.AsSpan(start, _at - start), NumberStyles.None, CultureInfo.InvariantCulture, out var value))
                throw Fail("expected n, a number or (");
            return _ => value;
        }

        private bool Peek(string s)
        {
            Skip();
            return string.CompareOrdinal(text, _at, s, 0, s.Length) == 0;
        }

        private bool Take(string s)
        {
            if (!Peek(s))
                return false;
            _at += s.Length;
            return true;
        }

        private void Skip()
        {
            while (_at < text.Length && char.IsWhiteSpace(text[_at]))
                _at++;
        }

        private FormatException Fail(string what) => new($"Plural-Forms: {what} at {_at + 1} of \"{text}\"");
    }
}
