namespace LittleBakery.Engine.Platform;

/// <summary>Checks that an address to open or fetch is a plain http or https one.</summary>
public static class SafeAddress
{
    /// <summary>How a shipped page is written where opened addresses are recorded.</summary>
    public const string ShippedPagePrefix = "shipped:";

    /// <summary>A shipped page is a plain lower-case file name ending in ".html": no folders, no way out of the game's folder.</summary>
    public static bool IsShippedPageName(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.Length > 64 || !fileName.EndsWith(".html", StringComparison.Ordinal))
        {
            return false;
        }

        foreach (var ch in fileName.AsSpan(0, fileName.Length - 5))
        {
            if (ch is not ((>= 'a' and <= 'z') or (>= '0' and <= '9') or '-'))
            {
                return false;
            }
        }

        return true;
    }

    public static bool TryParseWeb(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || address.Length > 2048)
        {
            return false;
        }

        foreach (var ch in address)
        {
            if (char.IsControl(ch) || ch == ' ')
            {
                return false;
            }
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed))
        {
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }

        if (string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}
