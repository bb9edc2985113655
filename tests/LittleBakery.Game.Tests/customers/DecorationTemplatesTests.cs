/*
 * Checks the decoration templates that DecorationTemplates.Build puts under a parent object: their
 * names against the ones the menu catalogue asks for, their picture sizes against each other, and
 * where a copy's collider answers. Each test takes a game from TestGame.Fresh and builds the
 * templates into it. The templates themselves stay inactive; only the last test instantiates one,
 * places it, switches it on and then probes it.
 */
using System.Numerics;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Customers;

public sealed class DecorationTemplatesTests
{
    [Fact]
    public void Every_template_the_catalogue_names_exists_switched_off_with_a_picture_and_a_collider()
    {
        var game = TestGame.Fresh();
        var parent = game.World.CreateObject("Templates");
        DecorationTemplates.Build(game.World, parent);
        var menuItems = new _MenuItems(game.World);
        menuItems.ReturmMenu(3, DecorationType.Empty);

        // Items without a prefab name are dropped and repeated names collapse to one, so the
        // result is a plain set in ordinal order.
        var named = menuItems.menuItemsDictionary.Values.Select(i => i.PrefabName).Where(n => n.Length > 0).Distinct().Order(StringComparer.Ordinal);

        // Fifteen names in build order: 1 + 5 + 9. The catalogue check sorts them, while the check
        // against the children does not and so also pins the order of creation.
        string[] expected = ["PrefPearls", .. Enumerable.Range(1, 5).Select(n => $"PrefFruit{n}"), .. Enumerable.Range(1, 9).Select(n => $"PrefSticker{n}")];
        Assert.Equal(expected.Order(StringComparer.Ordinal), named);
        Assert.Equal(expected, parent.Children.Select(c => c.Name));
        Assert.All(parent.Children, template =>
        {
            Assert.False(template.ActiveSelf);
            Assert.Equal("Decoration", template.Tag);
            var renderer = Assert.IsType<SpriteRenderer>(template.GetComponent<SpriteRenderer>());
            Assert.StartsWith("Decorations/", renderer.Sprite?.Sheet, StringComparison.Ordinal);
            Assert.True(renderer.Size.X > 0.5f && renderer.Size.X == renderer.Size.Y, $"{template.Name} is {renderer.Size}");
            Assert.NotNull(template.GetComponent<Collider2D>());
        });
    }

    [Fact]
    public void Pearls_cover_the_cake_top_and_are_bigger_than_any_fruit_or_sticker()
    {
        var game = TestGame.Fresh();
        var templates = DecorationTemplates.Build(game.World, game.World.CreateObject("Templates")).ToDictionary(t => t.Name);
        // Reading the width alone is enough, because the test above holds every template to a
        // square picture.
        float SizeOf(string name) => templates[name].GetComponent<SpriteRenderer>()!.Size.X;

        Assert.All(templates.Keys.Where(n => n != "PrefPearls"), name => Assert.True(SizeOf("PrefPearls") > 2f * SizeOf(name), name));
        Assert.True(SizeOf("PrefSticker9") > SizeOf("PrefSticker2"));
        Assert.True(DecorationTemplates.PearlsSize < DecorationTemplates.CakePictureSize);
    }

    [Theory]
    [InlineData("PrefPearls")]
    [InlineData("PrefFruit1")]
    [InlineData("PrefSticker1")]
    [InlineData("PrefSticker5")]
    public void A_copy_can_be_touched_at_its_middle_but_not_beyond_its_picture(string name)
    {
        var game = TestGame.Fresh();
        var templates = DecorationTemplates.Build(game.World, game.World.CreateObject("Templates"));
        var template = templates.Single(t => t.Name == name);

        var copy = game.World.Instantiate(template, null, "1*m4_01");
        copy.LocalPosition = new Vector3(2f, -1f, -2f);
        copy.SetActive(true);

        var collider = copy.GetComponent<Collider2D>()!;
        var size = copy.GetComponent<SpriteRenderer>()!.Size.X;
        Assert.True(collider.OverlapPoint(new Vector2(2f, -1f)));
        // The picture reaches half its size from the middle, so 0.51 of the size is just past the
        // right edge: a size of 1 ends at x 2.5 and is probed at 2.51.
        Assert.False(collider.OverlapPoint(new Vector2(2f + (size * 0.51f), -1f)));
        Assert.Equal("Decoration", copy.Tag);
    }
}
