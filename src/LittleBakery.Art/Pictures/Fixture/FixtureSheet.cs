/*
 * Pairs five names from FixturePictures with the static recipes that paint them, under the sheet
 * name taken from the same class, so both strings are defined in one place.
 */
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Fixture;

/// <summary>Simple pictures for the engine's fixture scene and the window tests.</summary>
public sealed class FixtureSheet : IPictureSheet
{
    public string Sheet => FixturePictures.Sheet;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (FixturePictures.Star, StarPicture.Recipe),
        (FixturePictures.Arrow, ArrowPicture.Recipe),
        (FixturePictures.Square, SquarePicture.Recipe),
        (FixturePictures.Button, ButtonPicture.Recipe),
        (FixturePictures.Panel, PanelPicture.Recipe),
    ];
}
