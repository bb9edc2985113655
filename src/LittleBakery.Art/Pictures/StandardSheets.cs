/*
 * Gathers the game's picture sheets into one flat list, built once when the class is initialised
 * and shared by its readers.
 */
using LittleBakery.Art.Pictures.Common;
using LittleBakery.Art.Pictures.Fixture;

namespace LittleBakery.Art.Pictures;

/// <summary>The sheets the game ships; add new sheets here so the library and the tests see them.</summary>
public static class StandardSheets
{
    /// <summary>
    /// The two spread entries add the sheets of DecorationSheets.All and CharacterSheet.All one by
    /// one, so a sheet added to those lists needs no entry here.
    /// </summary>
    public static IReadOnlyList<IPictureSheet> All { get; } =
    [
        new CommonSheet(),
        new FixtureSheet(),
        new Shell.PopUps.PopUpsSheet(),
        new Shell.Bars.BarsSheet(),
        new Shell.Home.HomeSheet(),
        new Shell.Daily.DailySheet(),
        new Shell.Play.PlaySheet(),
        new Customers.CustomerSceneSheet(),
        .. Decorations.DecorationSheets.All,
        .. Characters.CharacterSheet.All,
        new Map.MapSheet(),
        new Decorating.DecoratingSheet(),
        new MiniGame1.MiniGame1Sheet(),
        new MiniGame2.MiniGame2Sheet(),
        new Ads.AdsSheet(),
        new Mixing.MixingSheet(),
        new Tray.TraySheet(),
        new Baking.BakingSheet(),
    ];
}
