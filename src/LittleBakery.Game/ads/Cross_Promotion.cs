/*
 * Opens the promotion and privacy links of the home scene. Buttons reach a link in two ways, by
 * number through Url or by method name through OnMessage, and both end in the same methods. Each
 * of these takes its address from Record and passes it to Open, which stops on a missing address
 * and otherwise leaves the rest to LinkOpener.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Game.Ads;

/// <summary>
/// The home scene's promotion and privacy buttons: each reads the ad manager's configuration record at the
/// moment of the tap and opens that address after the grown-up check.
/// </summary>
public sealed class Cross_Promotion : Component
{
    public void Policy() => Open(Record()?.Privacy_Policy, "Privacy_Policy");

    public void Url_1() => Open(Record()?.Url1, "Url1");

    public void Url_2() => Open(Record()?.Url2, "Url2");

    public void Url_3() => Open(Record()?.Url3, "Url3");

    public void Url_4() => Open(Record()?.Url4, "Url4");

    public void Url_5() => Open(Record()?.Url5, "Url5");

    /// <summary>Promotion button <paramref name="number"/> (1 … 5).</summary>
    public void Url(int number)
    {
        switch (number)
        {
            case 1: Url_1(); break;
            case 2: Url_2(); break;
            case 3: Url_3(); break;
            case 4: Url_4(); break;
            case 5: Url_5(); break;
            default: Log.Warning($"Cross_Promotion: there is no promotion button {number}"); break;
        }
    }

    /// <summary>
    /// True tells the sender that the message was handled. The accepted names come from nameof, so
    /// renaming one of these methods also changes the message a sender must use.
    /// </summary>
    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(Policy): Policy(); return true;
            case nameof(Url_1): Url_1(); return true;
            case nameof(Url_2): Url_2(); return true;
            case nameof(Url_3): Url_3(); return true;
            case nameof(Url_4): Url_4(); return true;
            case nameof(Url_5): Url_5(); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Returns null, after a warning, when the run has no ad manager; the callers' "?." then turns
    /// that into a null address.
    /// </summary>
    private AdsId? Record()
    {
        var ads = GoogleAdmobManager.Instance(World);
        if (ads is null)
        {
            Log.Warning("Cross_Promotion: there is no ad manager in this run");
        }

        return ads?._adsids;
    }

    private void Open(string? address, string key)
    {
        // Null covers a missing manager as well as a missing member, and an empty member is
        // treated the same way. The key is passed only for this log line.
        if (string.IsNullOrEmpty(address))
        {
            Log.Warning($"Cross_Promotion: the document names no \"{key}\"");
            return;
        }

        LinkOpener.OpenChecked(World, address, nameof(Cross_Promotion));
    }
}
