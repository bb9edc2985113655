/*
 * Decodes an Exec= value in layers. Unescape first resolves the string escapes over the whole
 * value, then ExecArguments splits the result at spaces and hands each argument to Quoted or
 * Plain, which advance the shared index past what they read. Both finish in Fields, which reduces
 * %% to %. The order matters, because a backslash inside quotes is escaped once for each of the
 * first two layers.
 */
using System.Text;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>
/// Reads an Exec= value back into its arguments the way a desktop reads it: first the string escapes
/// (\s \n \t \r \\), then the quoting of arguments, then %% as one %. Anything the rules do not allow throws.
/// </summary>
internal static class DesktopEntryReader
{
    /// <summary>
    /// Plain throws on these, so they can appear only in a quoted argument; the space never gets
    /// that far, as it ends a plain argument.
    /// </summary>
    private const string Reserved = " \t\n\"'\\><~|&;$*?#()`";

    public static IReadOnlyList<string> ExecArguments(string value)
    {
        var text = Unescape(value);
        var args = new List<string>();
        var i = 0;
        while (i < text.Length)
        {
            // Runs of spaces separate arguments without adding empty ones, so a blank value gives
            // an empty list.
            if (text[i] == ' ')
            {
                i++;
                continue;
            }

            args.Add(text[i] == '"' ? Quoted(text, ref i) : Plain(text, ref i));
        }

        return args;
    }

    private static string Unescape(string value)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] != '\\')
            {
                sb.Append(value[i]);
                continue;
            }

            // Steps on to the escaped character; a backslash in last place has none.
            if (++i == value.Length)
            {
                throw new FormatException("a backslash at the end of the value");
            }

            // An unknown escape keeps its backslash, so \$ and \\$ both come out as \$ for Quoted
            // to resolve.
            sb.Append(value[i] switch
            {
                's' => ' ',
                'n' => '\n',
                't' => '\t',
                'r' => '\r',
                '\\' => '\\',
                // Others are left for the quoting rules to read.
                var c => "\\" + c,
            });
        }

        return sb.ToString();
    }

    /// <summary>
    /// Expects the index on the opening quote and leaves it just after the closing one.
    /// </summary>
    private static string Quoted(string text, ref int i)
    {
        var sb = new StringBuilder();
        i++;
        while (true)
        {
            if (i == text.Length)
            {
                throw new FormatException("an unclosed quote");
            }

            var c = text[i++];
            if (c == '"')
            {
                return Fields(sb.ToString());
            }

            if (c == '\\')
            {
                if (i == text.Length || text[i] is not ('"' or '`' or '$' or '\\'))
                {
                    throw new FormatException($"a backslash before '{(i < text.Length ? text[i] : ' ')}' inside quotes");
                }

                // Taking the escaped character here skips the quote test above, so \" adds a quote
                // instead of ending the argument.
                c = text[i++];
            }
            else if (c is '`' or '$')
            {
                throw new FormatException($"an unescaped '{c}' inside quotes");
            }

            sb.Append(c);
        }
    }

    private static string Plain(string text, ref int i)
    {
        var start = i;
        while (i < text.Length && text[i] != ' ')
        {
            if (Reserved.Contains(text[i], StringComparison.Ordinal))
            {
                throw new FormatException($"a reserved '{text[i]}' outside quotes");
            }

            i++;
        }

        return Fields(text[start..i]);
    }

    /// <summary>
    /// Runs after the quoting is gone: 100%% becomes 100%, while %u or a single % at the end
    /// throws.
    /// </summary>
    private static string Fields(string arg)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < arg.Length; i++)
        {
            if (arg[i] == '%')
            {
                if (i + 1 == arg.Length || arg[i + 1] != '%')
                {
                    throw new FormatException("a field code where a path was meant");
                }

                i++;
            }

            sb.Append(arg[i]);
        }

        return sb.ToString();
    }
}
