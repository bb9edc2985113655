using System.ComponentModel;
using System.Diagnostics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Platform;

namespace LittleBakery.Desktop.Platform;

/// <summary>
/// Opens web addresses with the desktop's browser through xdg-open. Only plain http and https
/// get through, and the address is one argument of its own, never part of a shell line.
/// </summary>
public static class BrowserLauncher
{
    public const string Opener = "xdg-open";

    /// <summary>The command that opens the address; null when the address is not a web address.</summary>
    public static ProcessStartInfo? CreateStartInfo(string? address)
    {
        if (!SafeAddress.TryParseWeb(address, out var uri))
        {
            return null;
        }

        var info = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
        };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <summary>The command that opens a page shipped in <paramref name="folder"/>; null when the name is not a plain page name or the file is missing.</summary>
    public static ProcessStartInfo? CreateShippedPageStartInfo(string folder, string? fileName)
    {
        if (!SafeAddress.IsShippedPageName(fileName))
        {
            return null;
        }

        var path = Path.Combine(folder, fileName!);
        if (!File.Exists(path))
        {
            return null;
        }

        var info = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
        };
        info.ArgumentList.Add(new Uri(Path.GetFullPath(path)).AbsoluteUri);
        return info;
    }

    public static bool OpenShippedPage(string folder, string? fileName, ILog log)
    {
        var info = CreateShippedPageStartInfo(folder, fileName);
        if (info is null)
        {
            log.Warning($"Refused to open the page '{fileName}': it is not a page shipped with the game.");
            return false;
        }

        return Start(info, log);
    }

    public static bool Open(string? address, ILog log)
    {
        var info = CreateStartInfo(address);
        if (info is null)
        {
            log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }

        return Start(info, log);
    }

    private static bool Start(ProcessStartInfo info, ILog log)
    {
        try
        {
            // The browser outlives this call; the runtime reaps the opener when it exits.
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"Could not open '{info.ArgumentList[0]}' with {Opener}: {ex.Message}");
            return false;
        }
    }
}
