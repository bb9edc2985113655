/*
 * Lays out the supply shelf and gives the gameplay component what it needs to run it. Build walks
 * the ingredient numbers once; for each it makes a slot, an ingredient with its animator and pour
 * effect, and a point for the hint hand. The number is also the enum value, the slot's place along
 * the bar and the index into the returned sprites, so these must stay in step. Pour effects and
 * hand points are stored on gp1 along the way, while the sprites are returned for the caller to
 * assign.
 */
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.State;
using L = LittleBakery.Game.Content.MixingLayout;

namespace LittleBakery.Game.Content;

/// <summary>
/// The supply bar along the table's front: a shelf board with seven slots "IngredientBar0" … "IngredientBar6",
/// each with its count and, once empty, a green "+" badge; and the seven ingredients "Ingredient0" … standing
/// in them, each a holder with a tipping part "Tilt" and the picture "Picture" that carries the collider.
/// </summary>
public static class MixingSupplyBar
{
    public const string BoardName = "SupplyBar";
    public const string IngredientPrefix = "Ingredient";
    public const string PlacePrefix = "IngredientPlace";

    public static readonly Color Cocoa = Color.FromHex("#8B5A3C");

    /// <summary>What each ingredient pours (the egg pours nothing); salt is shaken from its own picture.</summary>
    private static (string Particle, string Colour, bool Stream) PourOf(Ingredients kind) => kind switch
    {
        Ingredients.Milk => (MixingPictures.ParticleDrop, "#FFFFFF", true),
        Ingredients.Sugar => (MixingPictures.ParticleGrain, "#F3E6C8", false),
        Ingredients.BakiungPowder => (MixingPictures.ParticlePuff, "#FFF8EC", false),
        Ingredients.Flour => (MixingPictures.ParticlePuff, "#FFFFFF", false),
        Ingredients.Salt => (MixingPictures.ParticleGrain, "#D9E2EC", false),
        Ingredients.Oil => (MixingPictures.ParticleDrop, "#F4C542", true),
        _ => ("", "#FFFFFF", false),
    };

    /// <summary>Builds the bar and the ingredients; returns the ingredients' pictures, by number.</summary>
    public static Sprite[] Build(World world, MyGameplay01 gp1)
    {
        // Z only separates the layers in depth: the board is at 0.5, the slots at 0.4 and the
        // ingredients at 0. Centring on the bowl's X matches SlotX, which puts slot 3 there.
        var board = world.CreateObject(BoardName);
        board.LocalPosition = new Vector3(L.BowlAt.X, L.BarY, 0.5f);
        board.AddComponent(new SpriteRenderer { Sprite = Picture(world, MixingPictures.SupplyBar), Size = L.BarSize, SortingOrder = L.BarOrder });

        var sprites = new Sprite[MyGameplay01.IngredientCount];
        // Indexed by step, not only by ingredient: the first entries are the ingredients, then
        // come StirStep and the steps up to DoneStep, which has no entry itself. DoneStep must
        // therefore be greater than StirStep and no less than IngredientCount.
        var pointers = new SceneObject?[MyGameplay01.DoneStep];
        for (var i = 0; i < MyGameplay01.IngredientCount; i++)
        {
            var kind = (Ingredients)i;
            sprites[i] = Picture(world, L.PictureOf(kind));
            Slot(world, kind);
            Ingredient(world, gp1, kind, sprites[i]);

            var point = world.CreateObject("PointerIngredient" + i);
            // For ingredient 0 this is X 0.3 − 3 × 1.85 = −5.25 and Y −2.62 + 1.0 = −1.62.
            point.LocalPosition = L.IngredientAt(i) + L.PointAtIngredient;
            pointers[i] = point;
        }

        var atSpoon = world.CreateObject("PointerSpoon");
        atSpoon.LocalPosition = L.SpoonAt + L.PointAtSpoon;
        pointers[MyGameplay01.StirStep] = atSpoon;
        // The steps after stirring share one target. It is read from gp1 here, so a
        // dishPointerPosition assigned after this call would not reach the array.
        for (var step = MyGameplay01.StirStep + 1; step < pointers.Length; step++)
        {
            pointers[step] = gp1.dishPointerPosition;
        }

        gp1.handPointerPositions = pointers;
        return sprites;
    }

    /// <summary>
    /// Makes two separate objects at one spot: the place marker and the visible slot. The slot is
    /// not the marker's child, so moving or animating one leaves the other where it was.
    /// </summary>
    private static void Slot(World world, Ingredients kind)
    {
        var i = (int)kind;
        var place = world.CreateObject(PlacePrefix + i);
        place.LocalPosition = L.SlotAt(i) with { Z = 0.4f };

        var slot = world.CreateObject(BarIngredient.NameOf(kind));
        slot.LocalPosition = place.LocalPosition;
        slot.AddComponent(new SpriteRenderer { Sprite = Picture(world, MixingPictures.SupplySlot), Size = new Vector2(L.SlotSize, L.SlotSize), SortingOrder = L.SlotOrder });
        var anim = slot.AddComponent(new Animator { Controller = MixingClips.Slot() });

        var count = world.CreateObject("Count", slot);
        count.LocalPosition = L.CountBadgeOffset;
        count.AddComponent(new SpriteRenderer { Sprite = Picture(world, MixingPictures.CountBadge), Size = new Vector2(L.CountBadgeSize, L.CountBadgeSize), SortingOrder = L.BadgeOrder });
        var text = world.CreateObject("txtQuantity", count);
        // Drawn one order above its badge, or the white face could cover the number. The two "+"
        // pictures follow at +2 and +3, which keeps them above the count.
        var quantity = text.AddComponent(new TextRenderer
        {
            Text = "",
            FontSize = L.CountBadgeSize * 0.6f,
            BoxSize = new Vector2(L.CountBadgeSize, L.CountBadgeSize * 0.8f),
            Color = Cocoa,
            SortingOrder = L.BadgeOrder + 1,
        });

        var plusBackground = world.CreateObject("imgPlusBG", slot);
        plusBackground.LocalPosition = L.PlusBadgeOffset;
        plusBackground.AddComponent(new SpriteRenderer { Sprite = Picture(world, MixingPictures.EmptyBadge), Size = new Vector2(L.PlusBadgeSize, L.PlusBadgeSize), SortingOrder = L.BadgeOrder + 2 });
        // Radius 0.36 is half the badge's 0.72, so the touch area matches the round picture. The
        // collider sits on the same object as SlotBuyButton.
        plusBackground.AddComponent(new CircleCollider2D { IsTrigger = false, Radius = L.PlusBadgeSize * 0.5f });
        var plus = world.CreateObject("imgPlus", slot);
        plus.LocalPosition = L.PlusBadgeOffset;
        plus.AddComponent(new SpriteRenderer { Sprite = Picture(world, MixingPictures.EmptyPlus), Size = new Vector2(L.PlusBadgeSize, L.PlusBadgeSize), SortingOrder = L.BadgeOrder + 3 });

        var bar = slot.AddComponent(new BarIngredient
        {
            ingType = kind,
            txtQuantity = quantity,
            imgPlus = plus,
            imgPlusBG = plusBackground,
            IBPosition = place,
            anim = anim,
        });
        plusBackground.AddComponent(new SlotBuyButton { slot = bar });
    }

    /// <summary>
    /// Nests holder, tilt and picture so that the tilt can turn the picture while the holder stays
    /// upright. Whatever hangs directly on the holder, such as the pour, does not turn with the
    /// ingredient.
    /// </summary>
    private static void Ingredient(World world, MyGameplay01 gp1, Ingredients kind, Sprite sprite)
    {
        var i = (int)kind;
        var holder = world.CreateObject(IngredientPrefix + i);
        holder.LocalPosition = L.IngredientAt(i);
        var tilt = world.CreateObject(MixingClips.TiltPath, holder);
        var picture = world.CreateObject("Picture", tilt);
        picture.AddComponent(new SpriteRenderer { Sprite = sprite, Size = L.IngredientSize, Pivot = L.IngredientPivot, SortingOrder = _Ingredient.RestOrder });
        var height = L.IngredientSize.Y;
        // The picture's origin is the ingredient's foot, so the box is raised by half its height
        // plus a small margin: 0.825 + 0.037 = 0.862. It then spans about 0.04 to 1.69 above the
        // foot.
        picture.AddComponent(new BoxCollider2D
        {
            IsTrigger = false,
            Size = L.IngredientColliderSize,
            Offset = new Vector2(0f, (L.IngredientColliderSize.Y * 0.5f) + (height * 0.02f)),
        });
        picture.AddComponent(new _Ingredient { IngredientNo = i, gp1 = gp1 });

        // The egg's entry goes unused beyond this line, because its case below breaks before an
        // effect is made.
        var (particle, colour, stream) = PourOf(kind);
        holder.AddComponent(new Animator
        {
            Controller = kind switch
            {
                Ingredients.Egg => MixingClips.Egg(sprite, Picture(world, MixingPictures.EggCracked)),
                Ingredients.Salt => MixingClips.Shake(),
                _ => MixingClips.Pour(stream),
            },
        });

        // The mouth of a tipped bottle or bag, where the pour comes out (in the holder's units).
        var angle = MixingClips.PourDegrees * (MathF.PI / 180f);
        // Turns the upright vector to the picture's top by the pour angle, counter-clockwise, so a
        // positive angle below 180° puts the mouth on the left, towards negative X. The length is
        // 0.95 × 1.87 = 1.78, the distance from the pivot at 0.05 to the top edge. Changing the
        // pivot means changing the 0.95 too.
        var mouth = new Vector3(-MathF.Sin(angle) * height, MathF.Cos(angle) * height, 0f) * 0.95f;
        switch (kind)
        {
            case Ingredients.Egg:
                break;
            case Ingredients.Salt:
                // Parented to the picture, unlike the other effects, so the grains' starting point
                // moves with the shaker. It sits at 0.92 of the height, near the cap.
                var salt = world.CreateObject(_Ingredient.SaltParticlesName, picture);
                salt.LocalPosition = new Vector3(0f, height * 0.92f, 0f);
                // The duration must stay above zero, since Effect turns zero or less into endless
                // looping; PourSeconds therefore has to exceed 0.7.
                gp1.SaltParticleSysytem = salt.AddComponent(Effect(world, particle, colour, duration: MixingClips.PourSeconds - 0.7f, size: 0.22f));
                break;
            default:
                var effectObject = world.CreateObject("Pour", holder);
                effectObject.LocalPosition = mouth;
                // Duration 0 makes this emitter loop, so its length is not set here;
                // IngredientPour on the holder is given the emitter.
                var effect = effectObject.AddComponent(Effect(world, particle, colour, duration: 0f, size: stream ? 0.16f : 0.34f));
                holder.AddComponent(new IngredientPour { effect = effect });
                Assign(gp1, kind, effect);
                if (stream)
                {
                    var pour = world.CreateObject(MixingClips.StreamPath, holder);
                    pour.LocalPosition = mouth;
                    // The pivot at the top centre pins the stream's upper end to the mouth, so
                    // scaling its height lengthens it downwards.
                    pour.AddComponent(new SpriteRenderer
                    {
                        Sprite = Picture(world, MixingPictures.PourStream),
                        Size = new Vector2(0.2f, 0.8f),
                        Pivot = new Vector2(0.5f, 1f),
                        Color = Color.FromHex(colour),
                        SortingOrder = 9,
                    });
                    // Starts hidden, so no stream hangs in the air beside an ingredient at rest.
                    pour.SetActive(false);
                }

                break;
        }
    }

    /// <summary>
    /// At 28 particles a second living 0.55 seconds, about 15 are alive at once, well under the
    /// limit of 60. The end colour is the start colour with zero alpha, so particles fade without
    /// changing hue.
    /// </summary>
    private static ParticleEmitter Effect(World world, string particle, string colour, float duration, float size) => new()
    {
        Sprite = Picture(world, particle),
        MaxParticles = 60,
        Rate = 28f,
        Duration = duration,
        Looping = duration <= 0f,
        Lifetime = 0.55f,
        SpeedMin = 0.8f,
        SpeedMax = 1.6f,
        Direction = 270f,
        Spread = 18f,
        Gravity = new Vector2(0f, -3f),
        StartSize = size,
        EndSize = size * 0.6f,
        StartColor = Color.FromHex(colour),
        EndColor = Color.FromHex(colour) with { A = 0f },
        SpinMax = 120f,
    };

    /// <summary>
    /// Egg and salt have no case and would be ignored: the egg has no effect, and salt's is stored
    /// where it is made.
    /// </summary>
    private static void Assign(MyGameplay01 gp1, Ingredients kind, ParticleEmitter effect)
    {
        switch (kind)
        {
            case Ingredients.Milk: gp1.MilkParticleSysytem = effect; break;
            case Ingredients.Sugar: gp1.SugarParticleSysytem = effect; break;
            case Ingredients.BakiungPowder: gp1.BalingPowderParticleSysytem = effect; break;
            case Ingredients.Flour: gp1.FlourParticleSysytem = effect; break;
            case Ingredients.Oil: gp1.OilParticleSysytem = effect; break;
        }
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MixingPictures.Sheet, name);
}
