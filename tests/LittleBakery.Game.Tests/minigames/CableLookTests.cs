/*
 * Checks that cable colours can be told apart by shape and by paint. The shape tests match colours
 * to shapes and read the sprite names in a running wiring stage. The paint test sends each paint
 * through Simulate, which gives linear RGB as one kind of eye sees it, then through Lab and
 * Distance, and asks for at least 20 between two paints. A last test feeds the same chain a red
 * and a green that must come out under 20, which shows that the limit can catch a bad pair.
 */
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.MiniGames;

/// <summary>Children who do not see red and green apart must still wire the oven: each colour has its own shape on both ends, and the paints stay apart.</summary>
public sealed class CableLookTests
{
    public enum Vision
    {
        Typical,
        Protanopia,
        Deuteranopia,
        Tritanopia,
    }

    [Fact]
    public void Each_colour_has_its_own_shape()
    {
        var shapes = Enum.GetValues<CableColor>().Select(CableLooks.ShapeOf).ToArray();
        // Both sides are sorted, so a shape used twice or left out makes the lists differ,
        // whatever order the colours come in.
        Assert.Equal(Enum.GetValues<CableShape>().Order(), shapes.Order());
    }

    [Fact]
    public void A_plug_and_the_socket_it_belongs_in_show_the_same_colour_and_so_the_same_shape()
    {
        var stage = WiringStage.Playing();
        foreach (var color in Enum.GetValues<CableColor>())
        {
            // Rows and sockets count from 1 and the arrays from 0, hence the minus 1 here and
            // below.
            var plug = stage.Game.kabloviLevo[stage.RowOf(color) - 1]!;
            var socket = stage.Game.kabloviDesno[WiringStage.SocketOf(color) - 1]!;
            Assert.Equal(MiniGame1Pictures.Plug(color), plug.EndPicture!.Sprite!.Name);
            Assert.Equal(MiniGame1Pictures.Socket(color), socket.EndPicture!.Sprite!.Name);
            Assert.All(plug.Cable!.GetComponent<CableStrip>()!.Pieces, p => Assert.Equal(MiniGame1Pictures.Cable(color), p.Sprite!.Name));
            Assert.Equal(CableColors.TextureOffset(color), plug.TextureOffset);
        }
    }

    [Theory]
    [InlineData(Vision.Typical)]
    [InlineData(Vision.Protanopia)]
    [InlineData(Vision.Deuteranopia)]
    [InlineData(Vision.Tritanopia)]
    public void The_four_paints_stay_apart_for_the_common_colour_vision_deficiencies(Vision vision)
    {
        var colors = Enum.GetValues<CableColor>();
        var seen = colors.ToDictionary(c => c, c => Lab(Simulate(CableLooks.PaintOf(c), vision)));
        foreach (var a in colors)
        {
            // Taking b > a compares a pair once and no colour with itself: four colours give six
            // pairs.
            foreach (var b in colors.Where(b => b > a))
            {
                var difference = Distance(seen[a], seen[b]);
                Assert.True(difference >= 20.0, $"{a} and {b} are only {difference:0.0} apart for {vision}");
            }
        }
    }

    [Fact]
    public void The_check_sees_red_and_green_run_together_without_the_chosen_paints()
    {
        var red = Lab(Simulate(Color.FromHex("#D03030"), Vision.Deuteranopia));
        var green = Lab(Simulate(Color.FromHex("#7A9A20"), Vision.Deuteranopia));
        Assert.True(Distance(red, green) < 20.0);
    }

    // Machado, Oliveira and Fernandes (2009), full severity, on linear RGB.
    private static (double R, double G, double B) Simulate(Color color, Vision vision)
    {
        var (r, g, b) = (Linear(color.R), Linear(color.G), Linear(color.B));
        // Nine weights, row by row: the first three make the new red, the next three green, the
        // last three blue.
        double[] m = vision switch
        {
            Vision.Protanopia => [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998],
            Vision.Deuteranopia => [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881],
            Vision.Tritanopia => [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900],
            _ => [1, 0, 0, 0, 1, 0, 0, 0, 1],
        };
        // The weights can push a channel out of range: full green under protanopia gives red
        // 1.052583, cut to 1.
        static double Clamp(double v) => Math.Clamp(v, 0, 1);
        return (Clamp((m[0] * r) + (m[1] * g) + (m[2] * b)), Clamp((m[3] * r) + (m[4] * g) + (m[5] * b)), Clamp((m[6] * r) + (m[7] * g) + (m[8] * b)));
    }

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1; the two branches meet near 0.0031.
    /// </summary>
    private static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    private static (double L, double A, double B) Lab((double R, double G, double B) rgb)
    {
        // The divisors scale x and z so that white gives about 1 on each axis, and so L near 100
        // with A and B near 0.
        var x = ((0.4124 * rgb.R) + (0.3576 * rgb.G) + (0.1805 * rgb.B)) / 0.95047;
        var y = (0.2126 * rgb.R) + (0.7152 * rgb.G) + (0.0722 * rgb.B);
        var z = ((0.0193 * rgb.R) + (0.1192 * rgb.G) + (0.9505 * rgb.B)) / 1.08883;
        // Near zero a straight line replaces the cube root: F(0) is 16/116, which makes L exactly
        // 0 for black.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : (7.787 * t) + (16.0 / 116.0);
        return ((116 * F(y)) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    private static double Distance((double L, double A, double B) p, (double L, double A, double B) q) =>
        Math.Sqrt(Math.Pow(p.L - q.L, 2) + Math.Pow(p.A - q.A, 2) + Math.Pow(p.B - q.B, 2));
}
