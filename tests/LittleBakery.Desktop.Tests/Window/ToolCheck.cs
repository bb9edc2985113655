namespace LittleBakery.Desktop.Tests.Window;

/// <summary>Finds the outside programs the window tests drive; a missing one fails with what to install.</summary>
internal static class ToolCheck
{
    public static string Require(string program, string debianPackage)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new InvalidOperationException(
            $"The window tests need '{program}', which is not installed. .ci/run installs it (Debian package {debianPackage}); or run: apt-get install {debianPackage}");
    }
}
