using System.Reflection;

namespace LittleBakery.Desktop.Hosting;

/// <summary>The build's version, as Directory.Build.props sets it; the game itself is handed it through its build settings.</summary>
internal static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "unknown";
}
