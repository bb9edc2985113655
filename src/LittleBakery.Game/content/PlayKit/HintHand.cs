using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Shell.Play;

namespace LittleBakery.Game.Content;

/// <summary>
/// The hint hand "HandPointer": the white glove of "Common/Glove" in the scene (world units), its fingertip on
/// the object's position, drawn above the scene's objects and below the canvas. It starts see-through.
/// </summary>
public static class HintHand
{
    public const string Name = PlaySceneController.HandPointerName;
    public const string Sheet = CommonPictures.Sheet;
    public const string Picture = CommonPictures.Glove;

    /// <summary>The glove's fingertip from the picture's top-left, as fractions; the art's <c>CommonSheet.GloveTip</c>.</summary>
    public static readonly Vector2 TipFromTopLeft = new(0.1422f, 0.1430f);

    /// <summary>Width and height in world units: about 120 pixels on the reference screen, big enough to follow.</summary>
    public const float Size = 1.7f;

    public const int SortingOrder = 60;

    public static _HandPointer Create(World world, SceneObject? parent = null, Vector3? position = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var obj = world.CreateObject(Name, parent);
        obj.LocalPosition = position ?? new Vector3(0f, 0f, -1f);
        obj.AddComponent(new SpriteRenderer
        {
            Sprite = world.Pictures.Get(Sheet, Picture),
            Size = new Vector2(Size, Size),

            // The sprite's pivot counts from the bottom-left.
            Pivot = new Vector2(TipFromTopLeft.X, 1f - TipFromTopLeft.Y),
            SortingOrder = SortingOrder,
            Color = Color.White.WithAlpha(0f),
        });
        return obj.AddComponent<_HandPointer>();
    }
}
