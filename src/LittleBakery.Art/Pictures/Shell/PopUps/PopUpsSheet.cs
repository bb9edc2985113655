namespace LittleBakery.Art.Pictures.Shell.PopUps;

/// <summary>The pop-up frames' pictures: panels, the title ribbon, buttons and the sound switches' icons.</summary>
public sealed class PopUpsSheet : IPictureSheet
{
    public const string SheetName = "Shell/PopUps";

    /// <summary>The cream panel at three shapes (width over height 1.5, 1 and 2), so stretching never squashes its corners.</summary>
    public const string Panel = "Panel";
    public const string PanelSquare = "PanelSquare";
    public const string PanelWide = "PanelWide";

    public const string Ribbon = "Ribbon";
    public const string Inset = "Inset";
    public const string ButtonClose = "ButtonClose";
    public const string ButtonGreen = "ButtonGreen";
    public const string ButtonRound = "ButtonRound";
    public const string IconSound = "IconSound";
    public const string IconMusic = "IconMusic";
    public const string OffCross = "OffCross";

    public string Sheet => SheetName;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (Panel, PanelPicture.Create(768, 512)),
        (PanelSquare, PanelPicture.Create(576, 576)),
        (PanelWide, PanelPicture.Create(896, 448)),
        (Ribbon, RibbonPicture.Recipe),
        (Inset, InsetPicture.Recipe),
        (ButtonClose, ButtonPictures.Close),
        (ButtonGreen, ButtonPictures.Green),
        (ButtonRound, ButtonPictures.Round),
        (IconSound, IconPictures.Sound),
        (IconMusic, IconPictures.Music),
        (OffCross, IconPictures.OffCross),
    ];
}
