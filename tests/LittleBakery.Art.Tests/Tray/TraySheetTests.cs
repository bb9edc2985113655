using System.Reflection;
using LittleBakery.Art.Pictures.Tray;
using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Tray;

/// <summary>
/// The pouring scene's pictures: every name the game has for the sheet is painted, the layers of the bowl and of the
/// tin line up, and the batter stays inside them wherever the scene moves it.
/// </summary>
public sealed class TraySheetTests() : SheetPicturesTests(TrayPictures.Sheet)
{
    [Fact]
    public void Every_name_the_game_has_for_the_sheet_is_painted_and_nothing_else()
    {
        Assert.Equal("Tray", TrayPictures.Sheet);
        Assert.Equal(GameNames(typeof(TrayPictures)), new LittleBakery.Art.Pictures.Tray.TraySheet().Pictures.Select(p => p.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_kitchen_fills_a_wide_screen_with_no_hole_to_see_through()
    {
        var image = Paint(TrayPictures.Background);

        Assert.Equal(24.8f / 10.34f, (float)image.Width / image.Height, 0.01f);
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            Assert.Equal(255, image.Rgba[i]);
        }
    }

    /// <summary>The shapes the name file promises and the scene stretches the pictures to.</summary>
    [Theory]
    [InlineData(TrayPictures.CakeBowl, 640f / 440f)]
    [InlineData(TrayPictures.Mold, 1.6f)]
    [InlineData(TrayPictures.BowlShadow, 8f / 3f)]
    [InlineData(TrayPictures.BatterDrop, 1f)]
    [InlineData(TrayPictures.BatterStream, 3f / 16f)]
    public void Pictures_have_the_shape_the_scene_stretches_them_to(string name, float aspect)
    {
        var recipe = Library.Get(TrayPictures.Sheet, name);

        Assert.Equal(aspect, (float)recipe.Width / recipe.Height, 0.01f);
    }

    [Theory]
    [InlineData(TrayPictures.CakeBowl, TrayPictures.CakeBowlBack, TrayPictures.Testo)]
    [InlineData(TrayPictures.Mold, TrayPictures.MoldBack, TrayPictures.MoldDough)]
    public void Layers_drawn_on_top_of_each_other_share_one_frame(string front, string back, string middle)
    {
        var sizes = new[] { front, back, middle }.Select(n => Library.Get(TrayPictures.Sheet, n)).Select(r => (r.Width, r.Height)).Distinct();

        Assert.Single(sizes);
    }

    [Fact]
    public void The_upright_bowl_hides_every_bit_of_its_batter_that_is_not_inside_it()
    {
        var batter = Paint(TrayPictures.Testo);
        var front = Paint(TrayPictures.CakeBowl);
        var back = Paint(TrayPictures.CakeBowlBack);

        var outside = CountWhere(batter, (x, y) => front.GetPixel(x, y).A < 250 && back.GetPixel(x, y).A < 250);
        var showing = CountWhere(batter, (x, y) => front.GetPixel(x, y).A < 128);

        Assert.Equal(0, outside);
        Assert.True(showing > batter.Width * 20, $"only {showing} pixels of batter show in the upright bowl");
    }

    [Fact]
    public void The_pouring_lip_is_the_right_end_of_the_rim()
    {
        var front = Paint(TrayPictures.CakeBowl);

        // At (0.95, 0.74) from the bottom-left, as the name file says; a little further right there is nothing.
        Assert.True(front.GetPixel((int)(0.95f * front.Width) - 4, (int)((1f - 0.74f) * front.Height)).A > 200);
        Assert.True(front.GetPixel((int)(0.95f * front.Width) + 14, (int)((1f - 0.74f) * front.Height)).A < 16);
    }

    [Fact]
    public void The_batter_rises_a_visible_step_at_each_stage_and_never_leaves_the_tin()
    {
        var dough = Paint(TrayPictures.MoldDough);
        var front = Paint(TrayPictures.Mold);
        var back = Paint(TrayPictures.MoldBack);
        var step = (int)Math.Round(TinPictures.StagePixels);
        var shown = new List<int>();

        // Stage 2 shows the batter one step up from where it sits, stage 7 six steps up.
        for (var raises = 1; raises <= 6; raises++)
        {
            var up = raises * step;
            var outside = CountWhere(dough, (x, y) => y - up >= 0 && front.GetPixel(x, y - up).A < 250 && back.GetPixel(x, y - up).A < 250);
            Assert.True(outside == 0, $"after {raises} raises {outside} pixels of batter are outside the tin");
            shown.Add(CountWhere(dough, (x, y) => y - up >= 0 && front.GetPixel(x, y - up).A < 128));
        }

        Assert.True(shown[0] > dough.Width * 5, $"the first layer of batter shows only {shown[0]} pixels");
        Assert.Equal(shown.Order(), shown);
        Assert.True(shown[5] > shown[0] * 3, $"the full tin shows {shown[5]} pixels of batter, the first layer {shown[0]}");
    }

    /// <summary>The picture names a game-side name class holds: its string constants except the sheet's own name.</summary>
    internal static IEnumerable<string> GameNames(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != "Sheet")
            .Select(f => (string)f.GetRawConstantValue()!)
            .Order(StringComparer.Ordinal);

    /// <summary>How many visible pixels of <paramref name="image"/> the predicate holds for.</summary>
    internal static int CountWhere(PixelImage image, Func<int, int, bool> predicate)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (image.GetPixel(x, y).A > 24 && predicate(x, y))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
