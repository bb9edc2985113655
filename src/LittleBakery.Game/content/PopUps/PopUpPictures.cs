namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Shell/PopUps" (painted in the art library under the same names).</summary>
public static class PopUpPictures
{
    public const string Sheet = "Shell/PopUps";

    /// <summary>Cream panels with a cocoa outline, at three shapes (width over height 1.5, 1 and 2).</summary>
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
}
