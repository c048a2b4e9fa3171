using System.Text;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// A command as the line of a systemd unit (<c>ExecStart=</c>) or of a desktop entry (<c>Exec=</c>) must spell it,
/// so that each argument, spaces, quotes, <c>%</c> and <c>$</c> included, arrives as one argument, as it was.
/// </summary>
static class ExecLine
{
    /// <summary>
    /// Every argument in double quotes, <c>%</c> doubled against specifiers; in the arguments after the program
    /// <c>$</c> is doubled too, against variables, which systemd does not read into the program's path.
    /// </summary>
    public static string ForUnit(IReadOnlyList<string> command) => Join(command, static (text, c, program) => text.Append(c switch
    {
        '\\' => @"\\",
        '"' => "\\\"",
        '%' => "%%",
        '$' when !program => "$$",
        _ => c.ToString(),
    }));

    /// <summary>
    /// Every argument in double quotes with the entry's two layers of escapes: the argument's own (a backslash
    /// before <c>" ` $ \</c>), then the string's (each backslash doubled); <c>%</c> doubled against field codes.
    /// </summary>
    public static string ForDesktopEntry(IReadOnlyList<string> command) => Join(command, static (text, c, _) => text.Append(c switch
    {
        '\\' => @"\\\\",
        '"' or '`' or '$' => @"\\" + c,
        '%' => "%%",
        _ => c.ToString(),
    }));

    /// <param name="escape">Appends one character of an argument; told whether the argument is the program.</param>
    static string Join(IReadOnlyList<string> command, Action<StringBuilder, char, bool> escape)
    {
        var line = new StringBuilder();
        for (int i = 0; i < command.Count; i++)
        {
            // Neither format has a way to carry a line break through every reader.
            if (command[i].Any(char.IsControl)) throw new ArgumentException($"the argument '{command[i]}' holds a control character");
            line.Append(i == 0 ? "\"" : " \"");
            foreach (char c in command[i]) escape(line, c, i == 0);
            line.Append('"');
        }
        return line.ToString();
    }
}
