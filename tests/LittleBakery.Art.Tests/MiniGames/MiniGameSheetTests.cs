using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.MiniGames;

/// <summary>The wiring repair's pictures: shaped as the layout stretches them, and each colour's shape the same on its plug and its socket.</summary>
public sealed class WiringSheetTests() : SheetPicturesTests(MiniGame1Pictures.Sheet)
{
    public static TheoryData<string, float> Stretched => new()
    {
        { MiniGame1Pictures.Panel, MiniGame1Layout.PanelSize.X / MiniGame1Layout.PanelSize.Y },
        { MiniGame1Pictures.PlugBlue, MiniGame1Layout.PlugSize.X / MiniGame1Layout.PlugSize.Y },
        { MiniGame1Pictures.SocketBlue, MiniGame1Layout.SocketSize.X / MiniGame1Layout.SocketSize.Y },
        { MiniGame1Pictures.Insulation, MiniGame1Layout.InsulationSize.X / MiniGame1Layout.InsulationSize.Y },
    };

    [Theory]
    [MemberData(nameof(Stretched))]
    public void Stretched_pictures_have_the_shape_the_layout_gives_them(string name, float aspect)
    {
        var recipe = Library.Get(MiniGame1Pictures.Sheet, name);
        Assert.Equal(aspect, (float)recipe.Width / recipe.Height, 0.02f);
    }

    [Fact]
    public void A_plug_and_its_socket_carry_the_same_shape_and_every_colour_a_different_one()
    {
        var colours = Enum.GetValues<CableColor>();

        // Where the badges are painted: on the plug's body, and at the socket's right.
        var plugs = colours.ToDictionary(c => c, c => Shapes.Badge(Paint(MiniGame1Pictures.Plug(c)), 64, 70, 38));
        var sockets = colours.ToDictionary(c => c, c => Shapes.Badge(Paint(MiniGame1Pictures.Socket(c)), 134, 88, 26));
        foreach (var a in colours)
        {
            var own = Shapes.Overlap(plugs[a], sockets[a]);
            Assert.True(own > 0.75, $"the {a} plug and socket shapes overlap only {own:0.00}");
            foreach (var b in colours.Where(b => b != a))
            {
                var other = Shapes.Overlap(plugs[a], sockets[b]);
                Assert.True(other < own - 0.15, $"the {a} plug looks as much like the {b} socket ({other:0.00}) as its own ({own:0.00})");
            }
        }
    }
}

/// <summary>The heater repair's pictures: eight parts unlike each other, and each place the outline of its own part.</summary>
public sealed class HeaterSheetTests() : SheetPicturesTests(MiniGame2Pictures.Sheet)
{
    [Theory]
    [InlineData(MiniGame2Pictures.Interior, 2.4f)]
    [InlineData(MiniGame2Pictures.Grille, 1.3f / 10.4f)]
    [InlineData(MiniGame2Pictures.ListTray, 2.1f / 10.4f)]
    public void Stretched_pictures_have_the_shape_the_layout_gives_them(string name, float aspect)
    {
        var recipe = Library.Get(MiniGame2Pictures.Sheet, name);
        Assert.Equal(aspect, (float)recipe.Width / recipe.Height, 0.02f);
    }

    [Fact]
    public void The_eight_parts_are_clearly_different_shapes_and_each_place_fits_its_own_part_best()
    {
        var names = MiniGame2Pictures.Parts;
        var parts = names.ToDictionary(n => n, n => Shapes.Solid(Paint(MiniGame2Pictures.Part(n))));
        var places = names.ToDictionary(n => n, n => Shapes.Solid(Paint(MiniGame2Pictures.Place(n))));
        foreach (var a in names)
        {
            var own = Shapes.Overlap(parts[a], places[a]);
            foreach (var b in names.Where(b => b != a))
            {
                var alike = Shapes.Overlap(parts[a], parts[b]);
                Assert.True(alike < 0.7, $"{a} and {b} overlap {alike:0.00}: too alike");
                Assert.True(Shapes.Overlap(parts[a], places[b]) < own, $"the {a} part fits the {b} place as well as its own");
            }
        }
    }
}

/// <summary>Shape masks on a coarse grid, and how much two of them overlap (intersection over union).</summary>
internal static class Shapes
{
    private const int Grid = 32;

    /// <summary>The dark shape inside a white round badge of radius <paramref name="r"/> at (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public static bool[] Badge(PixelImage image, int cx, int cy, int r)
    {
        var mask = new bool[Grid * Grid];
        var inner = r * 0.8f;
        for (var gy = 0; gy < Grid; gy++)
        {
            for (var gx = 0; gx < Grid; gx++)
            {
                var x = cx + (int)(((gx + 0.5f) / Grid * 2f - 1f) * inner);
                var y = cy + (int)(((gy + 0.5f) / Grid * 2f - 1f) * inner);
                var c = image.GetPixel(x, y);
                mask[(gy * Grid) + gx] = c.A > 200 && (c.R + c.G + c.B) / 3 < 170;
            }
        }

        return mask;
    }

    /// <summary>Where the picture is drawn (not see-through), sampled on the grid.</summary>
    public static bool[] Solid(PixelImage image)
    {
        var mask = new bool[Grid * Grid];
        for (var gy = 0; gy < Grid; gy++)
        {
            for (var gx = 0; gx < Grid; gx++)
            {
                var c = image.GetPixel((int)((gx + 0.5f) / Grid * image.Width), (int)((gy + 0.5f) / Grid * image.Height));
                mask[(gy * Grid) + gx] = c.A > 60;
            }
        }

        return mask;
    }

    public static double Overlap(bool[] a, bool[] b)
    {
        var both = a.Zip(b).Count(p => p.First && p.Second);
        var either = a.Zip(b).Count(p => p.First || p.Second);
        return either == 0 ? 0 : (double)both / either;
    }
}
