/*
 * Runs desktop-exec.sh on awkward paths and parses the line it prints with DesktopEntryReader,
 * expecting the same single path back. That check rests on the reader, so two more tests pin the
 * reader on hand-written values: what it must decode and what it must refuse. The round trip needs
 * /bin/sh and the script under the repository root.
 */
using System.Diagnostics;
using LittleBakery.Desktop.Tests.Window;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>
/// The installed menu entry's Exec= line starts the game from wherever the home folder is, whatever its name:
/// the line desktop-exec.sh writes reads back, by the desktop's own rules, as exactly the one path.
/// </summary>
public sealed class DesktopEntryExecTests
{
    [Theory]
    [InlineData("/home/anna/.local/lib/little-bakery/LittleBakery")]
    [InlineData("/home/Anna Maria/.local/lib/little-bakery/LittleBakery")]
    [InlineData("/home/it's \"ours\"/LittleBakery")]
    [InlineData("/home/$HOME `id` $(id)/LittleBakery")]
    [InlineData("/home/back\\slash\\\\two/LittleBakery")]
    [InlineData("/home/100% %u %f/LittleBakery")]
    [InlineData("/home/a&b|c;d<e>f~g*h?i#j(k)/LittleBakery")]
    [InlineData("/home/tab\there/new\nline\r/LittleBakery")]
    [InlineData("/home/ends with a newline\n")]
    [InlineData("/home/Zoë Ünal/Spiele/LittleBakery")]
    public void The_exec_line_reads_back_as_the_one_path(string path)
    {
        var line = ExecLine(path);

        // A raw newline would end the entry's line early, so one inside the path has to arrive as
        // an escape.
        Assert.DoesNotContain('\n', line);
        Assert.Equal([path], DesktopEntryReader.ExecArguments(line));
    }

    /// <summary>
    /// Values pass two layers of escaping: the four backslashes of the second row become two after
    /// the string escapes and one after the quoting.
    /// </summary>
    [Theory]
    [InlineData("\"/a b/c\"", "/a b/c")]
    [InlineData("\"/a\\\\\\\\b\"", "/a\\b")]
    [InlineData("\"/a\\\\\"b\"", "/a\"b")]
    [InlineData("/plain/path%%", "/plain/path%")]
    [InlineData("\"/x\\ny\"", "/x\ny")]
    public void The_reader_follows_the_desktop_rules(string value, string expected) =>
        Assert.Equal([expected], DesktopEntryReader.ExecArguments(value));

    /// <summary>
    /// In order: a reserved character outside quotes, a bare $ inside them, a backslash before a
    /// letter, a field code, and a quote left open.
    /// </summary>
    [Theory]
    [InlineData("/it's")]
    [InlineData("\"/a$b\"")]
    [InlineData("\"/a\\\\zb\"")]
    [InlineData("\"/a%u\"")]
    [InlineData("\"/open")]
    public void The_reader_refuses_what_the_rules_do_not_allow(string value) =>
        Assert.ThrowsAny<FormatException>(() => DesktopEntryReader.ExecArguments(value));

    private static string ExecLine(string path)
    {
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(PackagedBuild.FindRepositoryRoot(), "packaging", "linux", "desktop-exec.sh"));
        // Passed as its own argument, the path reaches the script unchanged, whatever quotes,
        // spaces or $ it holds.
        start.ArgumentList.Add(path);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, error);
        Assert.EndsWith("\n", output, StringComparison.Ordinal);
        // Drops just the newline that ends the output; one that belongs to the path must still be
        // there in escaped form.
        return output[..^1];
    }
}
