namespace LittleBakery.Game.Content;

/// <summary>
/// The pictures of the sheet "Tray", the pouring scene (painted in the art library under the same names).
/// World sizes are the intended ones (orthographic size 5, so 10 units of height on screen); the art keeps
/// the aspect of each picture. Pivots are given as the sprite's 0 … 1 point from the bottom-left.
/// </summary>
public static class TrayPictures
{
    public const string Sheet = "Tray";

    /// <summary>The kitchen behind the scene: tiled wall, window in the middle, and a table top across the whole width; 1920 x 800 (2.4 : 1), shown 24.8 x 10.34 units centred on the camera, so it fills 4:3 to 21:9. The table's back edge is 40 % up (world y −1.03); bowl and tin stand on the table below it. Pivot centre.</summary>
    public const string Background = "TrayBackground";

    /// <summary>The bowl's outside and rim, drawn in front of its batter; 640 x 440 (about 1.45 : 1). Draw it 6 x 4.125 units in the bowl's own units and scale the bowl object (0.6 shows it 3.6 units wide): at that size the batter's slide while tipped (up to about 1.6 x 0.75 of the bowl's units) stays inside the rim. Pivot centre (0.5, 0.5), the middle of the bowl: it tilts about it. The pouring lip (the stream's start, <c>psPosition</c>) is the rim's right end at (0.95, 0.74).</summary>
    public const string CakeBowl = "CakeBowl";

    /// <summary>The inside of the bowl, drawn behind the batter; the same frame, size and pivot as <see cref="CakeBowl"/>.</summary>
    public const string CakeBowlBack = "CakeBowlBack";

    /// <summary>The batter in the bowl (<c>Testo</c>'s picture): a level, glossy surface; the same frame, size and pivot as <see cref="CakeBowl"/>, so at local (0, 0) and rotation 0 it lies just below the rim. Drawn between <see cref="CakeBowlBack"/> and <see cref="CakeBowl"/>, which hides its lower edge.</summary>
    public const string Testo = "Testo";

    /// <summary>A soft round shadow for under the bowl on the table; 256 x 96 (8 : 3), meant 3.2 x 1.2 units. Pivot centre.</summary>
    public const string BowlShadow = "BowlShadow";

    /// <summary>The baking tin's outside wall and rim (<c>Mold</c>), drawn in front of its batter; 640 x 400 (1.6 : 1), meant 4 x 2.5 units. Pivot bottom centre (0.5, 0), just under its soft shadow; the tin's base is at 0.08.</summary>
    public const string Mold = "Mold";

    /// <summary>The inside of the tin and its soft shadow on the table, drawn behind everything of the tin; the same frame, size and pivot as <see cref="Mold"/>.</summary>
    public const string MoldBack = "MoldBack";

    /// <summary>The batter in the tin (<c>MoldDough</c>): the same frame, size and pivot as <see cref="Mold"/>, drawn between <see cref="MoldBack"/> and <see cref="Mold"/>. At the tin's own position its surface is just under the floor of the tin; each fill stage raises it 0.15 units (at the 2.5-unit tin), so stage 2 shows a thin layer and stage 7 (six raises, 0.9 units) fills the tin to just under the rim.</summary>
    public const string MoldDough = "MoldDough";

    /// <summary>One blob of batter for the stream's particles (<c>psTesto</c>); 128 x 128, round, pivot centre. Overlapping blobs read as a pour.</summary>
    public const string BatterDrop = "BatterDrop";

    /// <summary>A smooth falling ribbon of batter, for a sprite hung under the lip while the stream plays; 96 x 512 (3 : 16), meant 0.45 x 2.4 units (stretch its height to the fall). Pivot top centre (0.5, 1), at the lip.</summary>
    public const string BatterStream = "BatterStream";
}
