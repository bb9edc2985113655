using LittleBakery.Engine.Hosting;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.TestSupport;

/// <summary>Answers the grown-up check the way a grown-up does: by tapping the right number.</summary>
internal static class GrownUps
{
    public static string NumberPath(int n) => $"{AdvertCards.OverlayName}/{AdsPopUps.GrownUpCheckName}/Panel/{AdsPopUps.NumberName(n)}";

    public static GrownUpCheck Check(HeadlessHost host) =>
        GrownUpCheck.Shown(host.World) ?? throw new InvalidOperationException("no grown-up check is shown");

    public static void Pass(HeadlessHost host) => host.Tap(NumberPath(Check(host).Answer));

    /// <summary>A wrong number: the one after the answer (the sums stay between 3 and 9).</summary>
    public static void Fail(HeadlessHost host) => host.Tap(NumberPath(Check(host).Answer % 9 + 1));
}
