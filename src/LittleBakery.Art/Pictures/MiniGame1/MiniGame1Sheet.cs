using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.MiniGame1;

/// <summary>The wiring repair: the oven's back panel, the cable pieces, plugs and sockets of the four colours with their shapes, the insulation collar and a spark.</summary>
public sealed class MiniGame1Sheet : IPictureSheet
{
    public string Sheet => MiniGame1Pictures.Sheet;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures
    {
        get
        {
            yield return (MiniGame1Pictures.Panel, PanelPicture.Recipe);
            foreach (var color in Enum.GetValues<CableColor>())
            {
                yield return (MiniGame1Pictures.Cable(color), WirePictures.Cable(color));
                yield return (MiniGame1Pictures.Plug(color), WirePictures.Plug(color));
                yield return (MiniGame1Pictures.Socket(color), WirePictures.Socket(color));
            }

            yield return (MiniGame1Pictures.Insulation, WirePictures.Insulation);
            yield return (MiniGame1Pictures.Spark, WirePictures.Spark);
        }
    }
}
