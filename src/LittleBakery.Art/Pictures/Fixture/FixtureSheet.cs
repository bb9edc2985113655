namespace LittleBakery.Art.Pictures.Fixture;

/// <summary>Simple pictures for the engine's fixture scene and the window tests.</summary>
public sealed class FixtureSheet : IPictureSheet
{
    public const string SheetName = "Fixture";
    public const string Star = "Star";
    public const string Arrow = "Arrow";
    public const string Square = "Square";
    public const string Button = "Button";
    public const string Panel = "Panel";

    public string Sheet => SheetName;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (Star, StarPicture.Recipe),
        (Arrow, ArrowPicture.Recipe),
        (Square, SquarePicture.Recipe),
        (Button, ButtonPicture.Recipe),
        (Panel, PanelPicture.Recipe),
    ];
}
