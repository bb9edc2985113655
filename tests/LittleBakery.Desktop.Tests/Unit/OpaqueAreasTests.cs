using LittleBakery.Desktop.Rendering;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class OpaqueAreasTests
{
    // Each row a string: '#' fully opaque, '+' almost (alpha 254), '.' clear.
    public static TheoryData<string[], (int, int, int, int)> Pictures => new()
    {
        { ["####", "####", "####"], (0, 0, 4, 3) },
        { ["....", "....", "...."], (0, 0, 0, 0) },

        // Rounded corners: the widest band wins over the tall middle.
        { [".##.", "####", "####", "####", ".##."], (0, 1, 4, 3) },

        // Nearly opaque is not opaque.
        { ["###+", "####", "####"], (0, 0, 3, 3) },

        // A hole in the middle leaves the larger side.
        { ["######", "###.##", "######"], (0, 0, 3, 3) },
        { ["..#...", "..####", "..####", "......"], (2, 1, 4, 2) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_largest_rectangle_of_fully_opaque_pixels_is_found(string[] rows, (int X, int Y, int Width, int Height) expected)
    {
        var width = rows[0].Length;
        var rgba = new byte[width * rows.Length * 4];
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < width; x++)
            {
                rgba[(((y * width) + x) * 4) + 3] = rows[y][x] switch { '#' => 255, '+' => 254, _ => 0 };
            }
        }

        Assert.Equal(expected, OpaqueAreas.LargestOpaqueRectangle(rgba, width, rows.Length));
    }
}
