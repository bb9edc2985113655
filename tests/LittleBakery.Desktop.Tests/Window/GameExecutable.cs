using System.Reflection;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>Where the built game is and how to start it: the dotnet host that runs these tests, on the game's dll.</summary>
internal static class GameExecutable
{
    public static string AssemblyPath
    {
        get
        {
            var recorded = typeof(GameExecutable).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .FirstOrDefault(a => a.Key == "GameAssembly")?.Value;
            if (!string.IsNullOrEmpty(recorded) && File.Exists(recorded))
            {
                return recorded;
            }

            throw new InvalidOperationException(
                $"The built game was not found (recorded path: '{recorded}'). Build the solution first: dotnet build LittleBakery.slnx");
        }
    }

    /// <summary>The dotnet host of the running runtime (…/dotnet next to shared/Microsoft.NETCore.App), else the one on PATH.</summary>
    public static string DotnetHost
    {
        get
        {
            var runtimeDir = Path.GetDirectoryName(typeof(object).Assembly.Location);
            var root = runtimeDir is null ? null : Directory.GetParent(runtimeDir)?.Parent?.Parent?.FullName;
            if (root is not null)
            {
                var host = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
                if (File.Exists(host))
                {
                    return host;
                }
            }

            return "dotnet";
        }
    }
}
