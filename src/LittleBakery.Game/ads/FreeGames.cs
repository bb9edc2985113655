using System.Collections.Immutable;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Ads;

/// <summary>A free children's game the house adverts and the cross-promotion pop-up point to.</summary>
public sealed record FreeGame(string Name, string Line, string Address, string Picture);

/// <summary>The five free games we like, in the order of the document's "Url1" … "Url5".</summary>
public static class FreeGames
{
    public static ImmutableArray<FreeGame> All { get; } =
    [
        new("GCompris", "Over 100 games to learn and play", "https://gcompris.net", AdsPictures.GameLetters),
        new("Tux Paint", "Paint and draw with fun tools", "https://tuxpaint.org", AdsPictures.GamePaint),
        new("SuperTux", "Jump and run through snowy lands", "https://www.supertux.org", AdsPictures.GameJump),
        new("SuperTuxKart", "Race karts with friends", "https://supertuxkart.net", AdsPictures.GameRace),
        new("KDE Education", "Learn letters, maps, stars and more", "https://edu.kde.org", AdsPictures.GameLearn),
    ];
}
