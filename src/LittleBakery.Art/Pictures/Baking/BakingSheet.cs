/*
 * Ties the baking scene's picture names to the recipes that paint them, gathered from the
 * background, oven, door, switch, gauge, cake and small-picture classes. Names come from the
 * game's content constants, so both sides share one spelling.
 */
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Baking;

/// <summary>The baking scene's pictures: the kitchen, the oven in layers, its switch, the gauge and needle, the cakes.</summary>
public sealed class BakingSheet : IPictureSheet
{
    public string Sheet => BakingPictures.Sheet;

    /// <summary>
    /// Built anew on each read from static recipes. The three cakes share one canvas size and one
    /// tin, so they can replace each other in place.
    /// </summary>
    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (BakingPictures.Background, BakingBackgroundPicture.Recipe),
        (BakingPictures.Oven, OvenPicture.Recipe),
        (BakingPictures.OvenDoorClosed, OvenDoorPictures.Closed),
        (BakingPictures.OvenDoorOpened, OvenDoorPictures.Opened),
        (BakingPictures.OvenGlow, OvenDoorPictures.Glow),
        (BakingPictures.BtnOn, SwitchPictures.On),
        (BakingPictures.BtnOff, SwitchPictures.Off),
        (BakingPictures.Gauge, GaugePictures.Gauge),
        (BakingPictures.Indikator, GaugePictures.Needle),
        (BakingPictures.CakeRaw, CakeInTinPictures.Raw),
        (BakingPictures.CakeBaked, CakeInTinPictures.Baked),
        (BakingPictures.CakeBurned, CakeInTinPictures.Burned),
        (BakingPictures.Tray, SmallBakingPictures.Tray),
        (BakingPictures.Smoke, SmallBakingPictures.Puff),
        (BakingPictures.RepairWrench, SmallBakingPictures.Wrench),
    ];
}
