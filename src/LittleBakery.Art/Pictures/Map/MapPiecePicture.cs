/*
 * Paints a piece back to front: sky, clouds or stars, far layer, far features, ground, ground
 * features, so that what comes later hides the lower parts of what stands behind it. Recipe wraps
 * Paint, and the layers turn pixels into map positions with MapX, while scattered things go the
 * other way through Px and Row. Heights and colours are looked up by map position through
 * MapThemes, and scatter comes from Style.Hash01 with fixed arguments. Nothing is carried over
 * from one call to the next, so pieces can be painted in any order, and both sides of a border
 * work out the same things.
 */
using System.Collections.Immutable;
using SkiaSharp;
using static LittleBakery.Art.Pictures.Map.LandscapePaint;

namespace LittleBakery.Art.Pictures.Map;

/// <summary>
/// One of the six pieces of the map, 2048 x 960 (1536 x 720 map units). Everything is worked out on the whole
/// map — the sky, the far hills, sea, mountains or skyline, the ground, and where each tree or lollipop
/// stands — and each piece paints its own stretch of it, so neighbouring pieces meet seamlessly. Nothing big
/// stands near the road the game lays through the level buttons.
/// </summary>
internal static class MapPiecePicture
{
    /// <summary>
    /// Must agree with RoadGuide: 1536 map units times 4/3 pixels per unit gives 2048, and 720
    /// units give 960 rows. If one changes alone, the pieces no longer end where their neighbours
    /// begin.
    /// </summary>
    public const int Width = 2048;
    public const int Height = 960;

    /// <summary>Map units kept clear around the road's centre line: a button's radius and its star row.</summary>
    public const float RoadClearance = 86f;

    /// <summary>
    /// Upright strips per piece, 2048 / 128 = 16 pixels wide, each with one colour mix. Since the
    /// strips divide the width evenly, strip 128 of one piece and strip 0 of the next have their
    /// centres at the same map x and get the same colours.
    /// </summary>
    private const int Slices = 128;

    /// <summary>Pixels painted past each side, so that what a piece shows at its edge is what its neighbour continues.</summary>
    public const int Margin = 64;

    /// <summary>
    /// Strips painted beyond each side; 4 strips of 16 pixels make up the 64 of Margin, so the two
    /// have to change together with Slices and Width.
    /// </summary>
    private const int MarginSlices = 4;

    /// <summary>
    /// The lambda holds only the piece number, and painting happens when the recipe is run. The
    /// recipe's second argument is ignored.
    /// </summary>
    public static PictureRecipe Recipe(int piece) => new(Width, Height, (canvas, _) => Paint(canvas, piece));

    private static float Left(int piece) => piece * RoadGuide.PieceWidth;

    /// <summary>
    /// Pixel column to map x. Column 1024 of piece 1 is 1536 + 768 = 2304; columns below 0 or above
    /// Width give positions in the neighbouring pieces, which is how the margins get their content.
    /// </summary>
    private static float MapX(int piece, float px) => Left(piece) + (px / RoadGuide.PixelsPerUnit);

    /// <summary>
    /// The inverse of MapX. A map x outside the piece gives a column below 0 or above Width, which
    /// callers use to skip what is too far away.
    /// </summary>
    private static float Px(int piece, float mapX) => (mapX - Left(piece)) * RoadGuide.PixelsPerUnit;

    /// <summary>
    /// Turns y over, since map heights grow upwards and rows downwards: height 720 is row 0, height
    /// 500 about row 293, height 0 row 960.
    /// </summary>
    private static float Row(float mapY) => RoadGuide.RowOf(mapY);

    /// <summary>Paints a piece in its own pixels; it also paints <see cref="Margin"/> pixels into each neighbour.</summary>
    internal static void Paint(SKCanvas canvas, int piece)
    {
        // The order of these calls is the depth of the picture. The ground has to follow the far
        // features to cover their feet, and its own features come last to stand on top of it.
        Sky(canvas, piece);
        SkyThings(canvas, piece);
        FarLayer(canvas, piece);
        foreach (var f in MapFeatures.Far)
        {
            DrawIfNear(canvas, piece, f);
        }

        Ground(canvas, piece);
        foreach (var f in MapFeatures.Ground)
        {
            DrawIfNear(canvas, piece, f);
        }
    }

    // ---- heights (map units, y up) ---------------------------------------------------------------

    /// <summary>The top of the far layer.</summary>
    public static float FarTop(float x) => MapThemes.Blend(x, static (theme, x) => theme switch
    {
        MapTheme.Meadow => 548f + (26f * MathF.Sin(x / 230f)) + (16f * MathF.Sin((x / 83f) + 1.3f)),
        MapTheme.Orchard => 540f + (22f * MathF.Sin((x / 280f) + 2f)) + (10f * MathF.Sin(x / 110f)),
        MapTheme.Seaside => 522f,
        MapTheme.CandyHills => 532f + (56f * MathF.Pow(0.5f + (0.5f * MathF.Sin((x / 140f) + 0.5f)), 1.6f)),
        MapTheme.Snow => 528f + (120f * MathF.Pow(1f - MathF.Abs(((x / 230f) % 2f) - 1f), 1.4f)) + (14f * MathF.Sin(x / 61f)),
        _ => 512f + (6f * MathF.Sin(x / 150f)),
    });

    /// <summary>Where the near ground begins, in front of the far layer.</summary>
    public static float GroundTop(float x) => MapThemes.Blend(x, static (theme, x) => theme switch
    {
        MapTheme.Seaside => 494f + (8f * MathF.Sin(x / 120f)),
        MapTheme.NightCity => 500f,
        _ => 502f + (10f * MathF.Sin((x / 170f) + 0.7f)),
    });

    // ---- layers ---------------------------------------------------------------------------------

    private static void Sky(SKCanvas canvas, int piece)
    {
        var width = Width / (float)Slices;
        for (var i = -MarginSlices; i < Slices + MarginSlices; i++)
        {
            var x = MapX(piece, (i + 0.5f) * width);
            // Row(470) is about 333, below the lowest ground line (486 units, row 312), so the
            // gradient ends out of sight. Clamp fills the rows underneath with SkyLow until the
            // later layers cover them.
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0f, 0f),
                new SKPoint(0f, Row(470f)),
                [MapThemes.Blend(x, c => c.SkyTop), MapThemes.Blend(x, c => c.SkyLow)],
                SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            // One extra pixel of width lets each strip overlap the next, so no thin line shows
            // between them.
            canvas.DrawRect(new SKRect(i * width, 0f, ((i + 1) * width) + 1f, Height), paint);
        }
    }

    private static void SkyThings(SKCanvas canvas, int piece)
    {
        // Clouds, stars or snowflakes from a row of places along the whole map.
        for (var k = -2; k < 110; k++)
        {
            var x = (k * 92f) + (Style.Hash01(7, k) * 60f);
            var px = Px(piece, x);
            // Tests the centre only, so 200 pixels must stay larger than the reach of the widest
            // cloud; otherwise a cloud crossing a border would be cut off in one of the two
            // pieces.
            if (px < -200f || px > Width + 200f)
            {
                continue;
            }

            var y = 560f + (Style.Hash01(8, k) * 140f);
            var p = new SKPoint(px, Row(y));
            var (first, second, toward) = MapThemes.At(x);
            // Picks one theme per place instead of mixing two shapes. At x 5964, 180 units before
            // the snow begins, toward is about 0.16, so roughly one place in six gets snow and the
            // others stay candy. Away from borders toward is 0 and the first theme is used.
            var theme = Style.Hash01(9, k) < toward ? second : first;
            switch (theme)
            {
                case MapTheme.NightCity:
                    Twinkle(canvas, p, 6f + (Style.Hash01(10, k) * 10f), new SKColor(0xFF, 0xF4, 0xC0, (byte)(170 + (Style.Hash01(11, k) * 80f))));
                    if (k % 3 == 0)
                    {
                        Twinkle(canvas, p + new SKPoint(40f, 30f), 4f, new SKColor(0xFF, 0xFF, 0xFF, 200));
                    }

                    break;
                case MapTheme.Snow:
                    Snowflake(canvas, p, 7f + (Style.Hash01(10, k) * 7f));
                    if (k % 2 == 0)
                    {
                        // The mask keeps the seed between 0 and 255 also for the negative k at the
                        // start: -2 becomes 254.
                        Cloud(canvas, p + new SKPoint(0f, 30f), 40f + (Style.Hash01(12, k) * 24f), k & 0xFF, Style.White, new SKColor(0xC4, 0xD4, 0xEA));
                    }

                    break;
                // For odd k neither this case nor the next one matches and the place stays empty,
                // which spaces the clouds about 184 units apart.
                case MapTheme.CandyHills when k % 2 == 0:
                    Cloud(canvas, p, 42f + (Style.Hash01(12, k) * 26f), k & 0xFF, new SKColor(0xFF, 0xD6, 0xEC), new SKColor(0xF0, 0xA6, 0xCC));
                    break;
                case MapTheme.Meadow or MapTheme.Orchard or MapTheme.Seaside when k % 2 == 0:
                    Cloud(canvas, p, 40f + (Style.Hash01(12, k) * 28f), k & 0xFF, Style.White, new SKColor(0xB8, 0xD6, 0xF2));
                    break;
            }
        }

        // Fixed at map x 8700, column 1360 of piece 5. For piece 4 the same point is column 3408,
        // so the test below leaves it out.
        var moon = new SKPoint(Px(piece, (5f * RoadGuide.PieceWidth) + 1020f), Row(612f));
        if (moon.X > -200f && moon.X < Width + 200f)
        {
            Moon(canvas, moon, 46f);
        }
    }

    private static void FarLayer(SKCanvas canvas, int piece)
    {
        using var shape = Silhouette(piece, FarTop);
        canvas.Save();
        // The strips and waves are plain shapes running past the hills; this clip gives them the
        // hill outline. It must lie between Save and Restore, or it would also cut everything
        // painted later.
        canvas.ClipPath(shape, antialias: true);
        Slices2(canvas, piece, Row(640f), Row(500f), c => c.FarTop, c => c.FarLow);
        SeaWaves(canvas, piece);
        canvas.Restore();
        // Drawn after Restore because the stroke is centred on the outline: inside the clip its
        // upper half would be lost.
        EdgeLine(canvas, piece, FarTop, c => c.FarLow);
    }

    private static void Ground(SKCanvas canvas, int piece)
    {
        using var shape = Silhouette(piece, GroundTop);
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        Slices2(canvas, piece, Row(500f), Height, c => c.GroundFar, c => c.GroundNear);
        // Painted inside the clip, since patches near the top of the ground can reach above its
        // edge.
        GroundTexture(canvas, piece);
        canvas.Restore();
        EdgeLine(canvas, piece, GroundTop, c => c.GroundNear);
    }

    /// <summary>
    /// Builds the closed area from a height curve down to just below the picture. The caller owns
    /// the returned path and disposes it.
    /// </summary>
    private static SKPath Silhouette(int piece, Func<float, float> top)
    {
        using var b = new SKPathBuilder();
        const float from = -Margin - 8f;
        b.MoveTo(from, Height + 4f);
        // Steps of 8 pixels run from -72 to exactly 2120. As 8 divides 2048, neighbouring pieces
        // sample the curve at the same map positions and their outlines coincide; EdgeLine uses
        // the same step so that its stroke follows this edge.
        for (var px = from; px <= Width + Margin + 8f; px += 8f)
        {
            b.LineTo(px, Row(top(MapX(piece, px))));
        }

        b.LineTo(Width + Margin + 8f, Height + 4f);
        b.Close();
        return b.Detach();
    }

    // Vertical gradients slice by slice, each in the colours of its place on the map.
    private static void Slices2(SKCanvas canvas, int piece, float fromRow, float toRow, Func<ThemeColours, SKColor> top, Func<ThemeColours, SKColor> low)
    {
        var width = Width / (float)Slices;
        for (var i = -MarginSlices; i < Slices + MarginSlices; i++)
        {
            var x = MapX(piece, (i + 0.5f) * width);
            // Rows above fromRow keep the top colour and rows below toRow the low one. Snow peaks
            // can rise past 640 units, where the far gradient starts, and are then plain FarTop.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0f, fromRow), new SKPoint(0f, toRow), [MapThemes.Blend(x, top), MapThemes.Blend(x, low)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(new SKRect(i * width, 0f, ((i + 1) * width) + 1f, Height), paint);
        }
    }

    // The darker outline along a layer's top, in the house style.
    private static void EdgeLine(SKCanvas canvas, int piece, Func<float, float> top, Func<ThemeColours, SKColor> fill)
    {
        const float from = -Margin - 8f;
        const float to = Width + Margin + 8f;
        // One more stop than there are steps, so the first lies at 0 and the last at 1. A single
        // stroke can cross two themes, so its colour runs sideways: stop 64 is 0.5, column 1024,
        // and takes the colour of that map position.
        var colours = new SKColor[Slices + 1];
        var stops = new float[Slices + 1];
        for (var i = 0; i <= Slices; i++)
        {
            stops[i] = i / (float)Slices;
            colours[i] = Style.Darker(MapThemes.Blend(MapX(piece, from + (stops[i] * (to - from))), fill), 0.22f);
        }

        using var b = new SKPathBuilder();
        for (var px = from; px <= to; px += 8f)
        {
            var p = new SKPoint(px, Row(top(MapX(piece, px))));
            // Exact comparison of floats works here because px starts as from itself.
            if (px == from)
            {
                b.MoveTo(p);
            }
            else
            {
                b.LineTo(p);
            }
        }

        using var path = b.Detach();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(from, 0f), new SKPoint(to, 0f), colours, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, StrokeJoin = SKStrokeJoin.Round, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    private static void SeaWaves(SKCanvas canvas, int piece)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, StrokeCap = SKStrokeCap.Round, Color = Style.White.WithAlpha(150) };
        for (var k = 0; k < 160; k++)
        {
            // Candidates run from 2772 to about 5008, past both ends of the seaside piece (3072 to
            // 4608), and the owner test trims them to the band.
            var x = (2f * RoadGuide.PieceWidth) - 300f + (k * 14f) + (Style.Hash01(21, k) * 10f);
            if (MapThemes.Owner(x) != MapTheme.Seaside)
            {
                continue;
            }

            var y = 500f + (Style.Hash01(22, k) * 20f);
            var p = new SKPoint(Px(piece, x), Row(y));
            // A wave reaches 18 pixels to each side plus its stroke, so beyond the extra 40
            // nothing of it can show. The hash test drops a little over half of the rest, which
            // breaks up the even spacing.
            if (p.X < -Margin - 40f || p.X > Width + Margin + 40f || Style.Hash01(23, k) < 0.55f)
            {
                continue;
            }

            using var b = new SKPathBuilder();
            b.MoveTo(p.X - 18f, p.Y);
            b.QuadTo(p.X - 9f, p.Y - 8f, p.X, p.Y);
            b.QuadTo(p.X + 9f, p.Y - 8f, p.X + 18f, p.Y);
            using var wave = b.Detach();
            canvas.DrawPath(wave, paint);
        }
    }

    // Soft lighter and darker patches, so the ground is not a flat sheet; all low contrast behind the buttons.
    private static void GroundTexture(SKCanvas canvas, int piece)
    {
        for (var k = 0; k < 420; k++)
        {
            // The 6 is the number of pieces: patches are scattered over the whole map, then
            // skipped by column. Every piece goes through them in the same order, so overlapping
            // translucent patches build up alike on both sides of a border.
            var x = Style.Hash01(31, k) * RoadGuide.PieceWidth * 6f;
            var px = Px(piece, x);
            // Wide enough for the widest patch, so none is left out at an edge its neighbour paints.
            if (px < -300f || px > Width + 300f)
            {
                continue;
            }

            var y = 20f + (Style.Hash01(32, k) * 460f);
            var theme = MapThemes.Owner(x);
            var baseColour = MapThemes.Blend(x, c => c.GroundNear);
            var lighter = Style.Hash01(33, k) < 0.5f;
            // The night ground gets much fainter patches, alpha 45 instead of 120.
            var colour = (lighter ? Style.Lighter(baseColour, 0.14f) : Style.Darker(baseColour, 0.05f)).WithAlpha(theme == MapTheme.NightCity ? (byte)45 : (byte)120);
            using var paint = new SKPaint { IsAntialias = true, Color = colour };
            var r = 40f + (Style.Hash01(34, k) * 80f);
            // The size holds radii, not full widths. The largest r is 120, giving 216 pixels
            // sideways; with the margin of 64 that is 280, within the 300 allowed above. Raise
            // that limit if the patches grow.
            canvas.DrawOval(new SKPoint(px, Row(y)), new SKSize(r * 1.8f, r * 0.55f), paint);
        }
    }

    // ---- things on the map ------------------------------------------------------------------------

    private static void DrawIfNear(SKCanvas canvas, int piece, MapFeature f)
    {
        var px = Px(piece, f.X);
        // Size is taken as the reach to each side, plus 20 pixels to spare. A feature of size 60
        // reaches 100 pixels and is skipped left of column -164 or right of 2212. A drawing that
        // spreads wider than this can be cut at a border.
        var reach = (f.Size * RoadGuide.PixelsPerUnit) + 20f;
        if (px < -reach - Margin || px > Width + reach + Margin)
        {
            return;
        }

        var b = new SKPoint(px, Row(f.Y));
        var s = f.Size * RoadGuide.PixelsPerUnit;
        var seed = f.Seed;
        // Turns a kind into a drawing with its foot or centre at b and its scale s in pixels.
        // Variation comes from the seed alone, so a feature seen in two pieces looks the same in
        // both. A kind without a case draws nothing.
        switch (f.Kind)
        {
            case FeatureKind.RoundTree:
                RoundTree(canvas, b, s, Style.Mix(Leaf, new SKColor(0x8E, 0xD0, 0x6A), Style.Hash01(seed, 1)), seed);
                break;
            case FeatureKind.AppleTree:
                FruitTree(canvas, b, s, Apple, seed);
                break;
            case FeatureKind.OrangeTree:
                FruitTree(canvas, b, s, Orange, seed);
                break;
            case FeatureKind.Pine:
                PineTree(canvas, b, s, snowy: false);
                break;
            case FeatureKind.SnowyPine:
                PineTree(canvas, b, s, snowy: true);
                break;
            case FeatureKind.Palm:
                Palm(canvas, b, s, seed);
                break;
            case FeatureKind.Bush:
                Bush(canvas, b, s, Style.Mix(Leaf, new SKColor(0x74, 0xC8, 0x66), Style.Hash01(seed, 2)), seed);
                break;
            case FeatureKind.Flowers:
                for (var i = 0; i < 3; i++)
                {
                    // The remainder keeps the index inside the table should the hash come out as
                    // exactly 1.
                    var petal = FlowerColours[(int)(Style.Hash01(seed, i) * FlowerColours.Length) % FlowerColours.Length];
                    Flower(canvas, b + new SKPoint((i - 1) * s * 0.5f, (i % 2) * s * 0.3f), s * 0.22f, petal);
                }

                break;
            case FeatureKind.Tuft:
                Tuft(canvas, b, s, Style.Darker(MapThemes.Blend(f.X, c => c.GroundNear), 0.22f));
                break;
            case FeatureKind.Rock:
                Rock(canvas, b, s, new SKColor(0xB8, 0xB0, 0xA8), seed);
                break;
            case FeatureKind.Butterfly:
                // The seed must not be negative, here and in the other table lookups: % keeps the
                // sign in C#, and a negative index throws.
                Butterfly(canvas, b, s, FlowerColours[seed % FlowerColours.Length]);
                break;
            case FeatureKind.Fence:
                Fence(canvas, b, s);
                break;
            case FeatureKind.Basket:
                Basket(canvas, b, s, seed % 2 == 0 ? Apple : Orange);
                break;
            case FeatureKind.Windmill:
                Windmill(canvas, b, s);
                break;
            case FeatureKind.Barn:
                Barn(canvas, b, s);
                break;
            case FeatureKind.Lighthouse:
                Lighthouse(canvas, b, s);
                break;
            case FeatureKind.Sailboat:
                Sailboat(canvas, b, s, seed % 2 == 0 ? Style.White : Style.Butter);
                break;
            case FeatureKind.Umbrella:
                Umbrella(canvas, b, s, CandyColours[seed % CandyColours.Length]);
                break;
            case FeatureKind.Starfish:
                Starfish(canvas, b, s * 0.4f, seed % 2 == 0 ? new SKColor(0xFF, 0x8A, 0x6A) : new SKColor(0xFF, 0xB0, 0x4A), seed);
                break;
            case FeatureKind.Shell:
                LandscapePaint.Shell(canvas, b, s * 0.4f);
                break;
            case FeatureKind.Sandcastle:
                Sandcastle(canvas, b, s);
                break;
            case FeatureKind.Lollipop:
                Lollipop(canvas, b, s, CandyColours[seed % CandyColours.Length]);
                break;
            case FeatureKind.CandyCane:
                CandyCane(canvas, b, s);
                break;
            case FeatureKind.Gumdrop:
                Gumdrop(canvas, b, s, CandyColours[seed % CandyColours.Length], seed);
                break;
            case FeatureKind.Donut:
                Donut(canvas, b, s, CandyColours[(seed + 1) % CandyColours.Length]);
                break;
            case FeatureKind.Sprinkles:
                for (var i = 0; i < 7; i++)
                {
                    // The offsets 0, 9 and 18 keep the hashes for x, y and angle apart for up to 9
                    // sprinkles. They scatter up to s sideways and half of that up or down.
                    var p = b + new SKPoint((Style.Hash01(seed, i) - 0.5f) * s * 2f, (Style.Hash01(seed, i + 9) - 0.5f) * s);
                    Sprinkle(canvas, p, s * 0.22f, Style.Hash01(seed, i + 18) * MathF.PI, CandyColours[(seed + i) % CandyColours.Length]);
                }

                break;
            case FeatureKind.Snowman:
                Snowman(canvas, b, s);
                break;
            case FeatureKind.Igloo:
                Igloo(canvas, b, s);
                break;
            case FeatureKind.Present:
                Present(canvas, b, s, CandyColours[seed % CandyColours.Length]);
                break;
            case FeatureKind.SnowPile:
                Rock(canvas, b, s, Style.White, seed);
                break;
            case FeatureKind.House:
                House(canvas, b, s, HouseColours[seed % HouseColours.Length], new SKColor(0x5A, 0x4A, 0x8A), lit: true);
                break;
            case FeatureKind.Tower:
                // The only case that uses Height: Size gives the width, centred on b, and the
                // walls go 20 pixels below b.
                Tower(canvas, new SKRect(b.X - (s * 0.5f), b.Y - (f.Height * RoadGuide.PixelsPerUnit), b.X + (s * 0.5f), b.Y + 20f), HouseColours[seed % HouseColours.Length], seed);
                break;
            case FeatureKind.StreetLamp:
                StreetLamp(canvas, b, s);
                break;
            case FeatureKind.DarkTree:
                RoundTree(canvas, b, s, new SKColor(0x3C, 0x6E, 0x64), seed);
                break;
        }
    }

    /// <summary>
    /// Picked by hash or seed, so reordering or resizing this table, or the two below, recolours
    /// features already on the map.
    /// </summary>
    private static readonly ImmutableArray<SKColor> FlowerColours = [new(0xFF, 0x8F, 0xAB), Style.White, new(0xC9, 0xB6, 0xFF), new(0xFF, 0xD4, 0x3B), new(0xFF, 0x9A, 0x6A)];

    /// <summary>
    /// Shared by the sweets, umbrellas and presents. Donuts start one entry further on, so a donut
    /// and a lollipop with the same seed differ in colour.
    /// </summary>
    private static readonly ImmutableArray<SKColor> CandyColours = [new(0xFF, 0x6F, 0xA8), new(0x8E, 0xC5, 0xFF), new(0x9F, 0xE2, 0xBF), new(0xFF, 0xD4, 0x3B), new(0xC9, 0xB6, 0xFF), new(0xFF, 0x9A, 0x6A)];

    /// <summary>
    /// Wall colours for both houses and towers.
    /// </summary>
    private static readonly ImmutableArray<SKColor> HouseColours = [new(0x7E, 0x6C, 0xB4), new(0x5E, 0x7C, 0xB8), new(0xB0, 0x6C, 0x9C), new(0x4E, 0x8C, 0x9A)];

}
