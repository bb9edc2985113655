/*
 * Builds the mixing bowl and the spoon as scene objects and stores the bowl's pieces in the
 * MyGameplay01 fields that use them. Build converts the opening's centre to bowl coordinates once
 * and shares it with the contents, the trigger, the sectors and the dish point. The pictures come
 * from one helper that returns the renderer; where a gameplay field wants the scene object, the
 * caller takes it from there. Spoon is a separate call, and it returns its WoodSpoon instead of
 * storing it in gp1.
 */
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Mixing;
using L = LittleBakery.Game.Content.MixingLayout;

namespace LittleBakery.Game.Content;

/// <summary>
/// The bowl "Bowl": the intact and the cracked picture, the contents under "Contents" (squashed into the
/// opening's ellipse, the layers bowlF1 … bowlF6), the trigger the ingredients land on, the four sectors
/// "COL_BOWL_1" … "COL_BOWL_4" numbered counter-clockwise from the right, and the spots "e1" and "e3".
/// </summary>
public static class MixingBowl
{
    public const string Name = "Bowl";
    public const string IntactName = "BowlIntact";
    public const string CrackedName = "BowlCracked";
    public const string ContentsName = "Contents";
    public const string TriggerName = "BowlTrigger";
    public const string DishPointName = "DishPointer";
    public const string ButtonSpotName = "BowlButtonSpot";

    public static void Build(World world, MyGameplay01 gp1)
    {
        var bowl = world.CreateObject(Name);
        bowl.LocalPosition = L.BowlAt;
        gp1.NewBowlSpriteRenderer = Picture(world, bowl, IntactName, MixingPictures.Bowl, L.BowlSize, L.BowlPivot, L.BowlOrder);
        gp1.BrokenBowlSpriteRenderer = Picture(world, bowl, CrackedName, MixingPictures.BowlCracked, L.BowlSize, L.BowlPivot, L.BowlOrder);
        var spot = world.CreateObject(ButtonSpotName, bowl);
        spot.LocalPosition = L.BowlButtonOffset;
        gp1.bowlButtonSpot = spot;

        // Subtracting the bowl's position makes the centre relative to the bowl, as its children
        // need.
        var mouth = L.MouthCentre - L.BowlAt;
        var contents = world.CreateObject(ContentsName, bowl);
        contents.LocalPosition = mouth;
        // The layers are squares of MouthWidth, and this y scale on their parent is what flattens
        // them; a layer hung straight on the bowl would keep its full height.
        contents.LocalScale = new Vector3(1f, MixingPictures.BowlMouthSquash, 1f);
        var disc = new Vector2(L.MouthWidth, L.MouthWidth);

        // From the bottom up: milk, egg, sugar, powder, flour, oil; the batter covers them all.
        var milk = Picture(world, contents, "bowlF2", MixingPictures.BowlF2, disc, new Vector2(0.5f, 0.5f), 3);
        // The idle clip holds the milk at scale 0.15 and the pour clip grows it to 1, so the size
        // given above is the final one.
        milk.Object.AddComponent(new Animator { Controller = MixingClips.Milk() });
        gp1.bowlF2 = milk.Object;
        gp1.bowlF1 = Picture(world, contents, "bowlF1", MixingPictures.BowlF1, disc, new Vector2(0.5f, 0.5f), 4);
        gp1.bowlF3 = Picture(world, contents, "bowlF3", MixingPictures.BowlF3, disc, new Vector2(0.5f, 0.5f), 5);
        gp1.bowlF3b = Picture(world, contents, "bowlF3b", MixingPictures.BowlF3b, disc, new Vector2(0.5f, 0.5f), 6);
        gp1.bowlF4 = Picture(world, contents, "bowlF4", MixingPictures.BowlF4, disc, new Vector2(0.5f, 0.5f), 7);
        gp1.bowlF5 = Picture(world, contents, "bowlF5", MixingPictures.BowlF5, disc, new Vector2(0.5f, 0.5f), 8).Object;

        // Order matters: MixingClips.Batter pairs index i with PhaseTrigger(i + 1), so looks[0] is
        // phase 1 and also the idle look.
        string[] looks = [MixingPictures.BowlF6Phase01, MixingPictures.BowlF6Phase02, MixingPictures.BowlF6Phase03, MixingPictures.BowlF6Phase04, MixingPictures.BowlF6Phase05];
        var batter = Picture(world, contents, "bowlF6", looks[0], disc, new Vector2(0.5f, 0.5f), 8);
        // The bowlF5 layer has order 8 too, so z is what sets the batter apart from it.
        batter.Object.LocalPosition = new Vector3(0f, 0f, -0.1f);
        gp1.AnimBowl6 = batter.Object.AddComponent(new Animator { Controller = MixingClips.Batter([.. looks.Select(l => world.Pictures.Get(MixingPictures.Sheet, l))]) });
        gp1.bowlF6 = batter.Object;

        Trigger(world, bowl, mouth);
        Sectors(world, bowl, mouth);

        var dish = world.CreateObject(DishPointName, bowl);
        dish.LocalPosition = mouth;
        gp1.dishPointerPosition = dish;

        // These two spots have no parent, so their positions are not relative to the bowl and do
        // not follow it.
        Spot(world, _Ingredient.EggSpot, L.EggSpot);
        Spot(world, _Ingredient.PourSpot, L.PourSpot);
    }

    /// <summary>The spoon "Spoon" on the right of the bowl, with its rest and stirring colliders.</summary>
    public static WoodSpoon Spoon(World world, MyGameplay01 gp1)
    {
        var obj = world.CreateObject("Spoon");
        obj.LocalPosition = L.SpoonAt;
        var normal = world.Pictures.Get(MixingPictures.Sheet, MixingPictures.Spoon);
        var renderer = obj.AddComponent(new SpriteRenderer { Sprite = normal, Size = L.SpoonSize, Pivot = L.SpoonPivot, SortingOrder = WoodSpoon.DragOrder });

        // The whole spoon answers a touch; only its head stirs.
        var w = L.SpoonSize.X * 0.5f;
        // Heights are measured from the pivot, which is the object's origin: a pivot at 0.25 of a
        // height of 4 would give 1 below and 3 above.
        var below = L.SpoonPivot.Y * L.SpoonSize.Y;
        var above = (1f - L.SpoonPivot.Y) * L.SpoonSize.Y;
        var rest = obj.AddComponent(new PolygonCollider2D
        {
            IsTrigger = false,
            Points = [new(-w, -below), new(w, -below), new(w * 0.5f, above), new(-w * 0.5f, above)],
        });
        // No offset is given, so the circle sits on the pivot; changing SpoonPivot shifts the
        // stirring area along the spoon.
        var stir = obj.AddComponent(new CircleCollider2D { IsTrigger = false, Radius = L.SpoonHeadRadius });
        return obj.AddComponent(new WoodSpoon
        {
            gp1 = gp1,
            NormalSpoon = normal,
            BrokenSpoon = world.Pictures.Get(MixingPictures.Sheet, MixingPictures.SpoonBroken),
            spr = renderer,
            restCollider = rest,
            stirCollider = stir,
        });
    }

    /// <summary>The sector b's outline: the centre and an arc of the opening's ellipse from one diagonal to the next.</summary>
    public static Vector2[] SectorOutline(int b)
    {
        var radii = L.SectorRadii;
        // Sectors count from 1, a quarter turn each: sector 1 is centred on 0° and runs from -45°
        // to 45° in steps of 22.5°, and sector 2 starts at 45°, so neighbours share an edge. The
        // centre and five arc points fill the arc + 2 entries.
        var middle = (b - 1) * (MathF.PI / 2f);
        const int arc = 4;
        var points = new Vector2[arc + 2];
        points[0] = Vector2.Zero;
        for (var i = 0; i <= arc; i++)
        {
            var a = middle - (MathF.PI / 4f) + (i * (MathF.PI / 2f / arc));
            points[i + 1] = new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }

        return points;
    }

    /// <summary>
    /// The sectors hang on the bowl, not on the squashed contents, so SectorOutline has to shape
    /// the ellipse with its own two radii. Its quarter turns close the ring exactly when
    /// StirringPasses.Sectors is 4.
    /// </summary>
    private static void Sectors(World world, SceneObject bowl, Vector3 mouth)
    {
        for (var b = 1; b <= StirringPasses.Sectors; b++)
        {
            var sector = world.CreateObject(WoodSpoon.SectorPrefix + b, bowl);
            sector.LocalPosition = mouth;
            sector.AddComponent(new PolygonCollider2D { IsTrigger = true, Points = SectorOutline(b) });
        }
    }

    // Over the opening and the top of the bowl, clear of the ingredients standing on the bar below it.
    private static void Trigger(World world, SceneObject bowl, Vector3 mouth)
    {
        // The trigger object stays at the bowl's origin, so the points carry mouth.Y themselves,
        // while x is symmetric about 0 and suits an opening centred on the bowl. The hexagon is
        // widest at the mouth's height, 1.05 times the half-width, and narrows to 0.8 at top and
        // bottom.
        var a = L.MouthWidth * 0.5f;
        var top = mouth.Y + (a * MixingPictures.BowlMouthSquash);
        var bottom = mouth.Y - (L.BowlSize.Y * 0.3f);
        var trigger = world.CreateObject(TriggerName, bowl);
        trigger.AddComponent(new PolygonCollider2D
        {
            IsTrigger = true,
            Points = [new(-a * 0.8f, bottom), new(a * 0.8f, bottom), new(a * 1.05f, mouth.Y), new(a * 0.8f, top), new(-a * 0.8f, top), new(-a * 1.05f, mouth.Y)],
        });
    }

    private static void Spot(World world, string name, Vector3 at) => world.CreateObject(name).LocalPosition = at;

    private static SpriteRenderer Picture(World world, SceneObject parent, string name, string picture, Vector2 size, Vector2 pivot, int order)
    {
        var obj = world.CreateObject(name, parent);
        return obj.AddComponent(new SpriteRenderer { Sprite = world.Pictures.Get(MixingPictures.Sheet, picture), Size = size, Pivot = pivot, SortingOrder = order });
    }
}
