namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Common" (painted in the art library under these names): plain shapes to tint and the hint hand's glove.</summary>
public static class CommonPictures
{
    public const string Sheet = "Common";

    /// <summary>A plain white square, tinted and stretched for walls, tables and blockers.</summary>
    public const string White = "White";

    /// <summary>A plain white disc.</summary>
    public const string Circle = "Circle";

    /// <summary>The hint hand's white glove, its fingertip at <see cref="HintHand.TipFromTopLeft"/>.</summary>
    public const string Glove = "Glove";
}
