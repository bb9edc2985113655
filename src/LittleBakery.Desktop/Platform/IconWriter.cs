using System.Globalization;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Art.Pictures.Shell.Home;

namespace LittleBakery.Desktop.Platform;

/// <summary>
/// The window's cupcake painted at the sizes desktops look for, into a hicolor-style tree
/// (SIZExSIZE/apps/little-bakery.png), so the desktop entry shows the same picture as the window.
/// </summary>
internal static class IconWriter
{
    public const string IconName = "little-bakery";

    public static IReadOnlyList<int> Sizes { get; } = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The icon's path under the folder for one size.</summary>
    public static string RelativePath(int size)
    {
        var side = size.ToString(CultureInfo.InvariantCulture);
        return Path.Combine($"{side}x{side}", "apps", IconName + ".png");
    }

    /// <exception cref="IOException">A file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">A file could not be written.</exception>
    public static void WriteAll(string folder)
    {
        using var fonts = new FontLibrary();
        var painter = new PicturePainter(fonts, message => Console.Error.WriteLine(message));
        var recipe = WindowIconPicture.Recipe;
        foreach (var size in Sizes)
        {
            // Painted at each size rather than scaled, so the small ones stay crisp.
            var picture = painter.Paint(recipe with { Width = size, Height = size });
            PngWriter.WriteFile(Path.Combine(folder, RelativePath(size)), picture);
        }
    }
}
