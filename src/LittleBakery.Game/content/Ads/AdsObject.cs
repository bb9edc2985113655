using LittleBakery.Engine.Core;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Ads.House;

namespace LittleBakery.Game.Content;

/// <summary>
/// The scene object that carries the advert layer, the ad manager, its facade, the reachability checker and
/// the placement rules through every scene change. A scene that brings a second one loses it at once.
/// </summary>
public static class AdsObject
{
    public const string Name = "GoogleAdsManager";

    public static SceneObject Create(World world)
    {
        var settings = GameSetup.Settings(world);
        var obj = world.CreateObject(Name);
        obj.AddComponent<HouseAdverts>();
        obj.AddComponent(new GoogleAdmobManager
        {
            AdsLink = settings.AdsLink,

            // The values set on the object before the document arrives.
            _adsids = new AdsId { Banner = "house/banner" },
        });
        obj.AddComponent<adsManager>();
        obj.AddComponent(new NetworkChecker
        {
            checkAddress = settings.NetworkCheckAddress,
            netCheckTime = settings.NetworkCheckSeconds,
        });
        obj.AddComponent<AdPlacements>();
        return obj;
    }
}
