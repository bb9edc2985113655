/*
 * Checks the painted customer pictures against the game's list of names and against each other.
 * The theories take their cases from CustomerFigure and the picture set, so a new character or
 * picture is tested without a change here. Paint turns a character number and a name into pixels;
 * the tests then count coverage, look along the border, compare whole pictures with
 * MeanDifference, or read single points through At.
 */
using System.Collections.Immutable;
using System.Globalization;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Art.Pictures.Characters;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Characters;

/// <summary>The eight customers' sheets: complete, cleanly painted, and eight clearly different children.</summary>
public sealed class CharacterSheetTests : IDisposable
{
    /// <summary>
    /// Shared by all cases, while the font library below belongs to one test instance; xUnit makes
    /// a new instance for each case and disposes it afterwards.
    /// </summary>
    private static readonly PictureLibrary Library = PictureLibrary.CreateStandard();

    // The figure's picture set, field by field, as the game dresses the figure with it.
    private static readonly ImmutableArray<string> PictureSet = ChangerCharacter.CharacterStruct.PictureNames;

    private readonly FontLibrary _fonts = new();

    public static TheoryData<int> Characters => [.. Enumerable.Range(0, CustomerFigure.CharacterCount)];

    public static TheoryData<int, string> Pictures
    {
        get
        {
            var data = new TheoryData<int, string>();
            foreach (var n in Enumerable.Range(0, CustomerFigure.CharacterCount))
            {
                foreach (var name in PictureSet)
                {
                    data.Add(n, name);
                }
            }

            return data;
        }
    }

    public void Dispose() => _fonts.Dispose();

    [Theory]
    [MemberData(nameof(Characters))]
    public void Each_character_has_a_sheet_with_exactly_the_pictures_of_the_set(int n)
    {
        var sheet = CustomerFigure.SheetOf(n);

        // Both lists are sorted before comparing, so order does not matter, but a missing, extra
        // or misspelt name fails.
        var names = Library.All.Where(key => key.Sheet == sheet).Select(key => key.Name);

        Assert.Equal(PictureSet.Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_paints_something_and_nothing_is_cut_off_at_its_edge(int n, string name)
    {
        var errors = new List<string>();
        var image = Paint(n, name, errors);

        Assert.Empty(errors);
        var inked = 0;
        // Starts at 3 and steps by 4 to read just the alpha byte of each RGBA pixel. At least a
        // tenth of the pixels must have alpha above 16: a 100 × 200 picture needs 2000.
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            inked += image.Rgba[i] > 16 ? 1 : 0;
        }

        Assert.True(inked >= image.Width * image.Height / 10, $"{name} of character {n} is almost empty");

        // The neck runs on up under the chin, where the head hides its cut top.
        var edges = Edges(image).Where(p => !(name == "neck" && p.Y == 0));
        var cut = edges.Count(p => image.GetPixel(p.X, p.Y).A > 8);
        Assert.True(cut == 0, $"{name} of character {n} touches the edge of its picture at {cut} pixels");
    }

    [Fact]
    public void Any_two_heads_differ_clearly()
    {
        var heads = Enumerable.Range(0, CustomerFigure.CharacterCount).Select(n => Paint(n, "head")).ToArray();
        // Keeps the closest pair instead of failing at the first one, so the message names the two
        // heads most alike.
        var closest = (Difference: double.MaxValue, A: -1, B: -1);
        for (var a = 0; a < heads.Length; a++)
        {
            for (var b = a + 1; b < heads.Length; b++)
            {
                var d = MeanDifference(heads[a], heads[b]);
                if (d < closest.Difference)
                {
                    closest = (d, a, b);
                }
            }
        }

        Assert.True(closest.Difference > 10, $"characters {closest.A} and {closest.B} have heads too alike ({closest.Difference:F1})");
    }

    [Fact]
    public void Any_two_characters_wear_different_things_on_the_head()
    {
        var hats = Enumerable.Range(0, CustomerFigure.CharacterCount).Select(n => Paint(n, "upAccessory")).ToArray();
        for (var a = 0; a < hats.Length; a++)
        {
            for (var b = a + 1; b < hats.Length; b++)
            {
                Assert.True(MeanDifference(hats[a], hats[b]) > 8, $"characters {a} and {b} wear much the same on the head");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_closed_lid_has_the_colour_of_the_face_around_the_eye(int n)
    {
        var head = Paint(n, "head");
        var lid = Paint(n, "eyeLidClosed");

        // A point on the lid between the lash line and its top, and the same point on the face.
        var onEye = new SKPoint(0.02f, 0.22f);
        var eye = CharacterGeometry.EyeCenter;
        var lidPixel = At(lid, CharacterGeometry.Eye, onEye);
        // The lid's box is measured from the eye's centre, the head's box is not, so the eye's
        // position is added here to reach the same spot on the face.
        var facePixel = At(head, CharacterGeometry.Head, new SKPoint(eye.X + onEye.X, eye.Y + onEye.Y));

        // The lid must be fully opaque here, or its colour would depend on what lies beneath and
        // the comparison would mean nothing.
        Assert.Equal(255, lidPixel.A);
        Assert.True(
            Math.Abs(lidPixel.R - facePixel.R) <= 6 && Math.Abs(lidPixel.G - facePixel.G) <= 6 && Math.Abs(lidPixel.B - facePixel.B) <= 6,
            $"lid {lidPixel} against face {facePixel}");
    }

    private PixelImage Paint(int n, string name, List<string>? errors = null)
    {
        var sheet = CustomerFigure.SheetOf(n);
        return new PicturePainter(_fonts, errors is null ? null : errors.Add).Paint(Library.Get(sheet, name));
    }

    /// <summary>
    /// Reads the pixel at a point given in the box's units. Units grow upwards and pixel rows
    /// downwards, hence Top minus Y; with Left −1, Width 2 and an image 200 wide, X 0.02 falls in
    /// column 102. The point must lie inside the box.
    /// </summary>
    private static Color32 At(PixelImage image, PartBox box, SKPoint units)
    {
        var x = (int)((units.X - box.Left) / box.Width * image.Width);
        var y = (int)((box.Top - units.Y) / box.Height * image.Height);
        return image.GetPixel(x, y);
    }

    private static IEnumerable<(int X, int Y)> Edges(PixelImage image)
    {
        for (var x = 0; x < image.Width; x++)
        {
            yield return (x, 0);
            yield return (x, image.Height - 1);
        }

        // Leaves out the first and last row, already covered above, so corners are not counted
        // twice: a 4 × 3 image yields 10 pixels.
        for (var y = 1; y < image.Height - 1; y++)
        {
            yield return (0, y);
            yield return (image.Width - 1, y);
        }
    }

    /// <summary>Mean difference per pixel of colour weighted by coverage, 0 … 255.</summary>
    private static double MeanDifference(PixelImage a, PixelImage b)
    {
        var total = 0.0;
        // Both pictures must have the same size, because b is read at a's offsets. Weighting by
        // alpha keeps the colour stored in a transparent pixel from counting. Opaque white against
        // transparent gives the full 255; opaque black against transparent gives 63.75, from alpha
        // alone.
        for (var i = 0; i < a.Rgba.Length; i += 4)
        {
            var wa = a.Rgba[i + 3] / 255.0;
            var wb = b.Rgba[i + 3] / 255.0;
            for (var c = 0; c < 3; c++)
            {
                total += Math.Abs((a.Rgba[i + c] * wa) - (b.Rgba[i + c] * wb));
            }

            total += Math.Abs(a.Rgba[i + 3] - b.Rgba[i + 3]);
        }

        return total / (a.Rgba.Length / 4) / 4;
    }
}
