using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text.RegularExpressions;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// The release archive as a parent gets it: made once for the test class by the repository's publish.sh
/// (the same command the README gives), and unpacked into an empty folder.
/// </summary>
public sealed partial class PackagedBuild : IDisposable
{
    private readonly TempFolder _temp = new();

    public PackagedBuild()
    {
        RepositoryRoot = FindRepositoryRoot();
        Version = VersionPattern().Match(File.ReadAllText(Path.Combine(RepositoryRoot, "Directory.Build.props"))).Groups[1].Value;
        var output = _temp["out"];
        var publish = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        publish.ArgumentList.Add(Path.Combine(RepositoryRoot, "publish.sh"));
        publish.ArgumentList.Add("linux-x64");
        publish.Environment["OUT"] = output;

        // The test host's own build settings must not steer the build inside it.
        foreach (var key in publish.Environment.Keys.Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || k.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            publish.Environment.Remove(key);
        }

        var clock = Stopwatch.StartNew();
        using (var p = Process.Start(publish)!)
        {
            var err = p.StandardError.ReadToEndAsync();
            PublishOutput = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(TimeSpan.FromMinutes(10)))
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException("publish.sh took over 10 minutes");
            }

            if (p.ExitCode != 0)
            {
                throw new InvalidOperationException($"publish.sh failed with {p.ExitCode}:\n{PublishOutput}\n{err.Result}");
            }
        }

        PublishTime = clock.Elapsed;
        Archive = Path.Combine(output, $"little-bakery-{Version}-linux-x64.tar.gz");
        Unpacked = _temp["unpacked"];
        Directory.CreateDirectory(Unpacked);
        using (var gz = new GZipStream(File.OpenRead(Archive), CompressionMode.Decompress))
        {
            TarFile.ExtractToDirectory(gz, Unpacked, overwriteFiles: false);
        }

        Folder = Path.Combine(Unpacked, $"little-bakery-{Version}-linux-x64");
    }

    public string RepositoryRoot { get; }

    /// <summary>The version as Directory.Build.props writes it.</summary>
    public string Version { get; }

    public string PublishOutput { get; }

    public TimeSpan PublishTime { get; }

    public string Archive { get; }

    /// <summary>The empty folder the archive was unpacked into.</summary>
    public string Unpacked { get; }

    /// <summary>The game's folder inside it.</summary>
    public string Folder { get; }

    /// <summary>A program started with nothing of this environment but what is given (no SDK, no PATH to it).</summary>
    public static ProcessStartInfo Clean(string program, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Clear();
        foreach (var (key, value) in environment)
        {
            start.Environment[key] = value;
        }

        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        return start;
    }

    public void Dispose() => _temp.Dispose();

    internal static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(GameExecutable.AssemblyPath)!); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "publish.sh")) && File.Exists(Path.Combine(dir.FullName, "LittleBakery.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("publish.sh was not found above the built game");
    }

    [GeneratedRegex("<Version>([^<]+)</Version>")]
    private static partial Regex VersionPattern();
}
