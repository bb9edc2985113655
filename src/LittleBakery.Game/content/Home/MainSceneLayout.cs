using System.Numerics;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Content;

/// <summary>
/// Where the home scene's pieces sit, in canvas units. The canvas is 1108 x 831 on a 4:3 screen and
/// 1466 x 628 on 21:9, so the bakery is sized for the lower height and the buttons stick to the corners.
/// </summary>
public static class MainSceneLayout
{
    public static readonly Color Sky = Color.FromHex("#8EC5FF");

    /// <summary>The background pictures are this big around the centre: enough to cover any screen shape.</summary>
    public static readonly Vector2 CoverSize = new(2000f, 1125f);

    /// <summary>The shop front, its centre a little below the middle; its sign carries the title.</summary>
    public static readonly Vector2 BakerySize = new(780f, 520f);
    public static readonly Vector2 BakeryPosition = new(0f, 22f);

    public static readonly Vector2 TitleSize = new(560f, 140f);

    /// <summary>The title over the bakery's sign, from the bakery's centre.</summary>
    public static readonly Vector2 TitlePosition = new(0f, 178f);

    /// <summary>The play button stands in the bakery's doorway, from the bakery's centre.</summary>
    public static readonly Vector2 PlaySize = new(220f, 220f);
    public static readonly Vector2 PlayPosition = new(0f, -118f);

    public static readonly Vector2 CornerButtonSize = new(132f, 132f);
    public static readonly Vector2 SmallButtonSize = new(96f, 96f);

    // From each button's corner of the screen to its centre, inwards.
    public static readonly Vector2 SettingsOffset = new(92f, 92f);
    public static readonly Vector2 ShopOffset = new(92f, 92f);
    public static readonly Vector2 MoreGamesOffset = new(92f, 92f);
    public static readonly Vector2 NewGameOffset = new(92f, 218f);
    public static readonly Vector2 PrivacyOffset = new(68f, 68f);
    public static readonly Vector2 RateUsOffset = new(180f, 68f);

    /// <summary>How much the play button's face swells at the top of its beat, and how long a beat is.</summary>
    public const float PlayPulse = 1.07f;
    public const float PlayBeatSeconds = 1.4f;
}
