using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Platform;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Ads;

/// <summary>
/// The one way the game opens an outside address: only http, https or the privacy page shipped with the
/// game, and only after a grown-up has answered the check. Anything else is logged and refused.
/// </summary>
public static class LinkOpener
{
    /// <summary>Whether the address may be opened at all.</summary>
    public static bool IsOpenable(string? address) =>
        address == ShippedAdsDocument.PrivacyPageAddress || SafeAddress.TryParseWeb(address, out _);

    /// <summary>Asks the grown-up check, then opens the address; refused addresses never reach the check.</summary>
    public static void OpenChecked(World world, string? address, string who)
    {
        if (!IsOpenable(address))
        {
            world.Log.Warning($"{who}: refused to open \"{Printable(address)}\": only http, https and the shipped privacy page are opened");
            return;
        }

        GrownUpCheck.Ask(world, () => Open(world, address!, who));
    }

    /// <summary>Opens an address that passed the check.</summary>
    public static bool Open(World world, string address, string who)
    {
        bool opened;
        if (address == ShippedAdsDocument.PrivacyPageAddress)
        {
            opened = world.Platform.OpenShippedPage(address);
        }
        else if (SafeAddress.TryParseWeb(address, out var uri))
        {
            opened = world.Platform.OpenUrl(uri.AbsoluteUri);
        }
        else
        {
            world.Log.Warning($"{who}: refused to open \"{Printable(address)}\"");
            return false;
        }

        if (!opened)
        {
            world.Log.Warning($"{who}: \"{Printable(address)}\" could not be opened");
        }

        return opened;
    }

    /// <summary>The address as a log line may carry it: short, with control characters shown as "?".</summary>
    public static string Printable(string? address)
    {
        if (address is null)
        {
            return "(none)";
        }

        var cut = address.Length > 200 ? address[..200] + "…" : address;
        return string.Create(cut.Length, cut, (span, s) =>
        {
            for (var i = 0; i < s.Length; i++)
            {
                span[i] = char.IsControl(s[i]) ? '?' : s[i];
            }
        });
    }
}
