/*
 * Tests the painted map: that neighbouring pieces agree where they meet, that a piece is opaque,
 * that the truck faces right, and that the road guide gives the expected level positions. The
 * joins are checked with Strip, which paints a narrow part of a piece directly onto a PixelImage,
 * while the other pictures go through a PicturePainter. Positions are compared with the Near
 * comparer, which allows a small distance.
 */
using System.Numerics;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Art.Pictures.Map;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Map;

public sealed class MapSheetTests : IDisposable
{
    private readonly FontLibrary _fonts = new();

    public void Dispose() => _fonts.Dispose();

    [Fact]
    public void Each_piece_paints_past_its_edge_just_what_its_neighbour_shows_there()
    {
        // Visits each join once and stops before the last piece, which has no right-hand
        // neighbour.
        for (var j = 0; j + 1 < MapSheet.Pieces; j++)
        {
            // Piece j painted past its right edge, and piece j + 1 from its left edge, side by side in one strip.
            var overflow = Strip(j, -MapPiecePicture.Width);
            var neighbour = Strip(j + 1, 0);

            var differing = 0;
            for (var i = 0; i < overflow.Rgba.Length; i += 4)
            {
                var d = Math.Abs(overflow.Rgba[i] - neighbour.Rgba[i]) + Math.Abs(overflow.Rgba[i + 1] - neighbour.Rgba[i + 1]) + Math.Abs(overflow.Rgba[i + 2] - neighbour.Rgba[i + 2]);
                // The three colour differences are added up, so 12 in each channel makes 36 and
                // still counts as equal.
                differing += d > 36 ? 1 : 0;
            }

            // Fewer than one pixel in 200 may differ, which leaves room for small differences
            // along edges.
            Assert.True(differing < overflow.Width * overflow.Height / 200, $"pieces {j + 1} and {j + 2} disagree at {differing} pixels where they meet");
        }
    }

    private static PixelImage Strip(int piece, float shift)
    {
        // Only half the margin wide, so the strip stays well within the part a piece paints past
        // its edge.
        var strip = new PixelImage(MapPiecePicture.Margin / 2, MapPiecePicture.Height);
        PicturePainter.Rasterize(strip, canvas =>
        {
            // A shift of minus the piece's width moves its right edge to x = 0, so the strip shows
            // only what lies beyond it. A shift of 0 shows the piece's left edge.
            canvas.Translate(shift, 0f);
            MapPiecePicture.Paint(canvas, piece);
        });
        return strip;
    }

    [Fact]
    public void The_pieces_are_opaque_landscapes()
    {
        var image = new PicturePainter(_fonts).Paint(MapPiecePicture.Recipe(2));

        Assert.Equal((2048, 960), (image.Width, image.Height));
        // Checks every 997th pixel, 1972 of 1,966,080. As 2048 is not a multiple of 997, the
        // samples fall in changing columns.
        for (var i = 3; i < image.Rgba.Length; i += 4 * 997)
        {
            Assert.Equal(255, image.Rgba[i]);
        }
    }

    [Fact]
    public void The_truck_faces_right_with_its_window_at_the_front()
    {
        var image = new PicturePainter(_fonts).Paint(TruckPictures.Body);
        var glass = new List<int>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var p = image.GetPixel(x, y);
                // Glass is recognised by colour alone: nearly opaque pale blue, with red held
                // below the other two channels.
                if (p.A > 200 && p.B > 230 && p.G > 200 && p.R is > 150 and < 215)
                {
                    glass.Add(x);
                }
            }
        }

        // Must come before the average, which throws on an empty list.
        Assert.NotEmpty(glass);
        // Beyond 60 percent of the width means the window sits in the right part, the front of a
        // truck facing right.
        Assert.True(glass.Average() > image.Width * 0.6, $"the window is at {glass.Average() / image.Width:P0} of the width");
    }

    [Theory]
    [InlineData(1, 230f, 379.3f)]
    [InlineData(7, 1121f, 249.6f)]
    [InlineData(60, 8991.5f, 298.5f)]
    public void The_pictures_are_painted_around_the_road_the_game_lays(int level, float x, float y)
    {
        // The game's map layout puts the same levels at the same places.
        var at = RoadGuide.Level(level);

        Assert.Equal(new Vector2(x, y), at, new Near(0.2f));
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors that count as equal must share a hash code, and with a tolerance only a
        /// constant can promise that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
