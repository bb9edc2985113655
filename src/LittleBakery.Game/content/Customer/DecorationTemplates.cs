using System.Collections.Immutable;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;

namespace LittleBakery.Game.Content;

/// <summary>
/// The switched-off template objects the decorating scene copies when a pearl, fruit or sticker is put on
/// the cake ("PrefPearls", "PrefFruit1" … "PrefFruit5", "PrefSticker1" … "PrefSticker9"). Each carries a
/// picture renderer, a collider and the "Decoration" tag; the scene sets the picture of each copy.
/// </summary>
/// <remarks>
/// Sizes are in world units. The 512 cake pictures (base and cream) are meant to be shown
/// <see cref="CakePictureSize"/> units large, 80 pixels a unit, which makes the cake about 5.2 units wide
/// and its top 2.6 units deep. Pearl pictures are painted 1.4 times larger than the cake pictures, so
/// <see cref="PearlsSize"/> lays an arrangement exactly over the cake top. Fruit and stickers are 256
/// pictures whose thing fills most of the square; at 1.2 … 1.9 units four or five fit on a cake.
/// </remarks>
public static class DecorationTemplates
{
    public const string DecorationTag = "Decoration";

    /// <summary>World size of the 512 base and cream pictures.</summary>
    public const float CakePictureSize = 6.4f;

    /// <summary>World size of the pearl pictures: the cake pictures' size over the pearls' 1.4 times zoom.</summary>
    public const float PearlsSize = CakePictureSize / 1.4f;

    /// <summary>
    /// The middle of the cake top, from the middle of the cake pictures: the top is painted 70 of 512
    /// pixels above the picture's centre. Pearl arrangements are centred in their pictures, so a pearl copy
    /// put here lies on the top.
    /// </summary>
    public static Vector2 CakeTopOffset => new(0f, CakePictureSize * 70f / 512f);

    private enum Hit
    {
        Circle,
        Box,
    }

    /// <summary>One template: its size, the picture it shows until the scene sets one, and its collider as fractions of the size.</summary>
    private sealed record Template(string Name, float Size, string Sheet, string Sample, Hit Hit, Vector2 HitSize);

    private const string Pearls = DecorationPictures.DecorationPearls;
    private const string Small = DecorationPictures.FruitsAndStickers;

    private static readonly ImmutableArray<Template> Templates =
    [
        // The arrangement spans nearly the whole width of its picture but only half its height.
        new("PrefPearls", PearlsSize, Pearls, "m3_01", Hit.Box, new Vector2(0.92f, 0.5f)),

        // Strawberry, cherry, golden cherry: round with a stalk.
        new("PrefFruit1", 1.3f, Small, "m4_01", Hit.Circle, new Vector2(0.4f)),

        // Kiwi, blackberry, star fruit, peach and dragon fruit: fill their square.
        new("PrefFruit2", 1.3f, Small, "m4_03", Hit.Circle, new Vector2(0.44f)),

        // Orange, lemon, banana, raspberry.
        new("PrefFruit3", 1.2f, Small, "m4_04", Hit.Circle, new Vector2(0.42f)),

        // Blueberries, pineapple wedge, physalis.
        new("PrefFruit4", 1.3f, Small, "m4_07", Hit.Circle, new Vector2(0.44f)),

        // The rainbow grapes: a tall bunch.
        new("PrefFruit5", 1.5f, Small, "m4_16", Hit.Box, new Vector2(0.56f, 0.9f)),

        // Candles: tall and thin, flame included.
        new("PrefSticker1", 1.6f, Small, "m5_01", Hit.Box, new Vector2(0.3f, 0.88f)),

        // Star, heart, daisy, butterfly.
        new("PrefSticker2", 1.2f, Small, "m5_05", Hit.Circle, new Vector2(0.45f)),

        // Animal faces.
        new("PrefSticker3", 1.3f, Small, "m5_09", Hit.Circle, new Vector2(0.45f)),

        // The owl, balloons, sun, cloud, rainbow and moon: wider things.
        new("PrefSticker4", 1.5f, Small, "m5_17", Hit.Circle, new Vector2(0.46f)),

        // Number toppers on their sticks.
        new("PrefSticker5", 1.5f, Small, "m5_16", Hit.Box, new Vector2(0.56f, 0.92f)),

        // Crown, rocket, unicorn horn, snowflake, music notes, wand.
        new("PrefSticker6", 1.4f, Small, "m5_25", Hit.Circle, new Vector2(0.46f)),

        // Gift, golden star, rainbow butterfly, winged heart, planet, lollipop.
        new("PrefSticker7", 1.4f, Small, "m5_23", Hit.Circle, new Vector2(0.46f)),

        // The magic candles, a little taller than the plain ones.
        new("PrefSticker8", 1.7f, Small, "m5_41", Hit.Box, new Vector2(0.3f, 0.88f)),

        // The dinosaur and the unicorn: the big ones.
        new("PrefSticker9", 1.9f, Small, "m5_37", Hit.Circle, new Vector2(0.47f)),
    ];

    /// <summary>The names of all templates, pearls first.</summary>
    public static ImmutableArray<string> Names { get; } = [.. Templates.Select(t => t.Name)];

    /// <summary>Makes every template, switched off, under <paramref name="parent"/>.</summary>
    public static IReadOnlyList<SceneObject> Build(World world, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(parent);
        var made = new List<SceneObject>(Templates.Length);
        foreach (var t in Templates)
        {
            var obj = world.CreateObject(t.Name, parent);
            obj.Tag = DecorationTag;
            obj.AddComponent(new SpriteRenderer { Sprite = world.Pictures.Get(t.Sheet, t.Sample), Size = new Vector2(t.Size) });
            if (t.Hit == Hit.Circle)
            {
                obj.AddComponent(new CircleCollider2D { Radius = t.HitSize.X * t.Size });
            }
            else
            {
                obj.AddComponent(new BoxCollider2D { Size = t.HitSize * t.Size });
            }

            obj.SetActive(false);
            made.Add(obj);
        }

        return made;
    }
}
