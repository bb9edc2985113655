/*
 * Paints the window icon from its recipe while collecting the painter's errors in a list, then
 * probes single pixels by their fraction of the width and height. The corners must be fully clear,
 * while the frosting and rim points must be solid enough and the frosting pink.
 */
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Art.Pictures.Shell.Home;

namespace LittleBakery.Art.Tests.Shell.Home;

/// <summary>The window's icon: a round badge with the cupcake, see-through round it, so it sits well on any task bar.</summary>
public sealed class WindowIconPictureTests
{
    [Fact]
    public void The_icon_is_a_round_badge_with_pink_frosting_and_clear_corners()
    {
        using var fonts = new FontLibrary();
        var errors = new List<string>();
        var icon = new PicturePainter(fonts, errors.Add).Paint(WindowIconPicture.Recipe);

        (byte R, byte G, byte B, byte A) At(float fx, float fy)
        {
            // Scaling by size minus one makes fraction 1 land on the last pixel instead of one
            // past it; times 4 because each pixel takes four bytes, R, G, B, A.
            var i = (((int)(fy * (icon.Height - 1)) * icon.Width) + (int)(fx * (icon.Width - 1))) * 4;
            return (icon.Rgba[i], icon.Rgba[i + 1], icon.Rgba[i + 2], icon.Rgba[i + 3]);
        }

        Assert.Empty(errors);
        Assert.Equal((WindowIconPicture.Size, WindowIconPicture.Size), (icon.Width, icon.Height));
        Assert.All(new[] { At(0f, 0f), At(1f, 0f), At(0f, 1f), At(1f, 1f) }, corner => Assert.Equal(0, corner.A));
        var frosting = At(0.35f, 0.5f);
        Assert.True(frosting.A == 255 && frosting.R > 230 && frosting.G < 200, $"frosting {frosting}");
        var rim = At(0.5f, 0.06f);
        Assert.True(rim.A > 200, $"badge rim {rim}");
    }
}
