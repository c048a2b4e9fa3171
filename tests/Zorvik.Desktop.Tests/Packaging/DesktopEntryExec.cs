using System.Text;

namespace Zorvik.Desktop.Tests;

/// <summary>Reads a desktop entry's values as a menu does: the value's escapes, then the Exec key's quoting and field codes.</summary>
static class DesktopEntryExec
{
    /// <summary>A string value with its escapes (\s \n \t \r \\) read.</summary>
    public static string Unescape(string value)
    {
        var text = new StringBuilder();
        for (int i = 0; i < value.Length; i++)
        {
            if (value[i] != '\\' || i + 1 == value.Length)
            {
                text.Append(value[i]);
                continue;
            }
            text.Append(value[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c });
        }
        return text.ToString();
    }

    /// <summary>The program and its arguments an Exec value asks for; %% stands for %, and no other field code is expected.</summary>
    public static List<string> Arguments(string exec)
    {
        var value = Unescape(exec);
        var arguments = new List<string>();
        var argument = new StringBuilder();
        bool quoted = false, any = false;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            bool escaped = quoted && c == '\\' && i + 1 < value.Length && value[i + 1] is '"' or '`' or '$' or '\\';
            bool percent = c == '%' && i + 1 < value.Length && value[i + 1] == '%';
            if (c == '"' && !escaped)
            {
                quoted = !quoted;
                any = true;
            }
            else if (c == ' ' && !quoted)
            {
                if (any) arguments.Add(argument.ToString());
                argument.Clear();
                any = false;
            }
            else
            {
                if (escaped || percent) i++;
                argument.Append(value[i]);
                any = true;
            }
        }
        Assert.False(quoted, $"an unclosed quote in {exec}");
        if (any) arguments.Add(argument.ToString());
        return arguments;
    }
}
