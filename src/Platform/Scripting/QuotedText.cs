using System.Text;

namespace Platform.Scripting;

/// <summary>A quoted text of a script line: "...", where \" is a quote and \\ a backslash.</summary>
internal static class QuotedText
{
    /// <summary>Reads the quoted text that <paramref name="rest"/> must consist of; null and a problem if it does not.</summary>
    public static string? Read(string rest, out string? problem)
    {
        problem = null;
        if (rest.Length == 0 || rest[0] != '"')
        {
            problem = "needs a quoted text, such as \"Contract No 1\"";
            return null;
        }
        var text = new StringBuilder();
        for (var i = 1; i < rest.Length; i++)
        {
            var c = rest[i];
            if (c == '"')
            {
                if (i != rest.Length - 1)
                    problem = "unexpected text after the closing quote";
                return problem is null ? text.ToString() : null;
            }
            if (c == '\\')
            {
                if (i + 1 >= rest.Length || (rest[i + 1] != '"' && rest[i + 1] != '\\'))
                {
                    problem = "in a quoted text only \\\" and \\\\ may follow a backslash";
                    return null;
                }
                i++;
                c = rest[i];
            }
            text.Append(c);
        }
        problem = "the quoted text has no closing quote";
        return null;
    }
}
