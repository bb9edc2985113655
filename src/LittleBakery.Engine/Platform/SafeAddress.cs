namespace LittleBakery.Engine.Platform;

/// <summary>Checks that an address to open or fetch is a plain http or https one.</summary>
public static class SafeAddress
{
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
