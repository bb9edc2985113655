/*
 * Ties each pop-up picture name in PopUpPictures to the recipe that paints it, so the names come
 * from the game's content while the drawing stays in the picture classes.
 */
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Shell.PopUps;

/// <summary>The pop-up frames' pictures: panels, the title ribbon, buttons and the sound switches' icons.</summary>
public sealed class PopUpsSheet : IPictureSheet
{
    public string Sheet => PopUpPictures.Sheet;

    /// <summary>
    /// Each read builds a new list and three new panel recipes; the ribbon, inset and icon recipes
    /// are shared static instances.
    /// </summary>
    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (PopUpPictures.Panel, PanelPicture.Create(768, 512)),
        (PopUpPictures.PanelSquare, PanelPicture.Create(576, 576)),
        (PopUpPictures.PanelWide, PanelPicture.Create(896, 448)),
        (PopUpPictures.Ribbon, RibbonPicture.Recipe),
        (PopUpPictures.Inset, InsetPicture.Recipe),
        (PopUpPictures.ButtonClose, ButtonPictures.Close),
        (PopUpPictures.ButtonGreen, ButtonPictures.Green),
        (PopUpPictures.ButtonRound, ButtonPictures.Round),
        (PopUpPictures.IconSound, IconPictures.Sound),
        (PopUpPictures.IconMusic, IconPictures.Music),
        (PopUpPictures.OffCross, IconPictures.OffCross),
    ];
}
