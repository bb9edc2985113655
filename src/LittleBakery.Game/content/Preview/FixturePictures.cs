namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Fixture" (painted in the art library under these names), for the fixture scene and the window tests.</summary>
public static class FixturePictures
{
    public const string Sheet = "Fixture";

    public const string Star = "Star";
    public const string Arrow = "Arrow";
    public const string Square = "Square";
    public const string Button = "Button";
    public const string Panel = "Panel";
}
