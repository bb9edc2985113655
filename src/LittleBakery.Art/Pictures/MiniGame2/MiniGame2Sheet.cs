using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.MiniGame2;

/// <summary>Putting the heater back: the oven's inside, its side grilles, the parts tray, the eight heater parts and their outlined places.</summary>
public sealed class MiniGame2Sheet : IPictureSheet
{
    public string Sheet => MiniGame2Pictures.Sheet;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures
    {
        get
        {
            yield return (MiniGame2Pictures.Interior, OvenInsidePictures.Interior);
            yield return (MiniGame2Pictures.Grille, OvenInsidePictures.Grille);
            yield return (MiniGame2Pictures.ListTray, OvenInsidePictures.Tray);
            foreach (var name in MiniGame2Pictures.Parts)
            {
                yield return (MiniGame2Pictures.Part(name), HeaterPartPictures.Part(name));
                yield return (MiniGame2Pictures.Place(name), HeaterPartPictures.Place(name));
            }
        }
    }
}
