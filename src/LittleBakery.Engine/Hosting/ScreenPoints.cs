/*
 * Finds an object's place on screen by one of two routes: objects with a Rect go through their
 * parent canvas, the others through the main camera. ScreenRect and Center return null when the
 * canvas or camera they need is missing. TakesTouch builds on Center, then asks the input and
 * physics hit tests what lies at that point. ScreenRect measures y from the top and Center from
 * the bottom, so their results must not be mixed without flipping y.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Hosting;

/// <summary>Where objects are on the screen: for tapping them in tests and for the desktop's object dump.</summary>
public static class ScreenPoints
{
    /// <summary>
    /// The screen rectangle (pixels, origin top-left) of an object: its canvas rectangle, or the
    /// bounds of its picture or collider through the main camera. Null when it has none.
    /// </summary>
    public static RectangleF? ScreenRect(World world, SceneObject obj)
    {
        if (obj.Rect is not null)
        {
            var canvas = obj.GetComponentInParent<Canvas>();
            if (canvas is null)
            {
                return null;
            }

            return world.Draw.ScreenBounds(obj, canvas);
        }

        var cam = world.MainCamera;
        if (cam is null)
        {
            return null;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        // The picture wins over the collider here, whereas Center looks at the collider and
        // ignores the picture.
        if (obj.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.GetWorldCorners(corners);
        }
        else if (obj.GetComponent<Collider2D>() is { } col)
        {
            var shape = col.GetWorldShape();
            if (shape.IsCircle)
            {
                // A circle is boxed by the square around it: centre (2, 3) with radius 1 spans (1,
                // 2) to (3, 4).
                corners[0] = shape.Center + new Vector2(-shape.Radius, shape.Radius);
                corners[1] = shape.Center + new Vector2(shape.Radius, shape.Radius);
                corners[2] = shape.Center + new Vector2(shape.Radius, -shape.Radius);
                corners[3] = shape.Center + new Vector2(-shape.Radius, -shape.Radius);
            }
            else
            {
                var b = Overlap.Bounds(shape);
                corners[0] = new Vector2(b.MinX, b.MaxY);
                corners[1] = new Vector2(b.MaxX, b.MaxY);
                corners[2] = new Vector2(b.MaxX, b.MinY);
                corners[3] = new Vector2(b.MinX, b.MinY);
            }
        }
        else
        {
            return null;
        }

        var view = cam.View;
        // Mapping flips y and a picture may be rotated, so no corner can be assumed to be the
        // top-left one; the extremes of all four give the upright box.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var s = view.Map(c);
            minX = MathF.Min(minX, s.X);
            maxX = MathF.Max(maxX, s.X);
            minY = MathF.Min(minY, s.Y);
            maxY = MathF.Max(maxY, s.Y);
        }

        return new RectangleF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The centre of the object on screen in the game's convention (pixels, origin bottom-left).</summary>
    public static Vector2? Center(World world, SceneObject obj)
    {
        if (obj.Rect is not null)
        {
            var canvas = obj.GetComponentInParent<Canvas>();
            if (canvas is null)
            {
                return null;
            }

            Span<Vector2> c = stackalloc Vector2[4];
            obj.Rect.GetCanvasCorners(c);
            // The midpoint of two opposite corners is the rectangle's centre, wherever its pivot
            // lies.
            var mid = (c[0] + c[2]) * 0.5f;
            return canvas.CanvasToScreen(mid);
        }

        var cam = world.MainCamera;
        if (cam is null)
        {
            return null;
        }

        // Scene touches are tested against colliders, so aim at the collider's middle, which can
        // lie away from the object's position.
        if (obj.GetComponent<Collider2D>() is { } col)
        {
            var shape = col.GetWorldShape();
            if (shape.IsCircle)
            {
                return cam.WorldToScreenPoint(shape.Center);
            }

            var b = Overlap.Bounds(shape);
            return cam.WorldToScreenPoint(new Vector2((b.MinX + b.MaxX) * 0.5f, (b.MinY + b.MaxY) * 0.5f));
        }

        // Without a collider the object's own position is used, so a scene object gets a point
        // whenever there is a main camera.
        var p = obj.Position;
        return cam.WorldToScreenPoint(new Vector2(p.X, p.Y));
    }

    /// <summary>Whether a touch at the object's centre would reach it (no other widget or blocker on top).</summary>
    public static bool TakesTouch(World world, SceneObject obj)
    {
        var center = Center(world, obj);
        if (center is null)
        {
            return false;
        }

        // UI is asked first because it covers the scene. A hit on a child counts as reaching the
        // object, such as a label inside a button; any other UI object on top blocks the touch.
        var uiHit = world.Input.UiHit(center.Value);
        if (uiHit is not null)
        {
            return uiHit == obj || uiHit.IsChildOf(obj);
        }

        // A canvas object that the UI test missed cannot be reached through the scene's colliders.
        if (obj.Rect is not null)
        {
            return false;
        }

        // Here the collider must sit on the object itself; one on a child does not count.
        var hit = world.Physics.PointerHit(world.ScreenToWorld(center.Value));
        return hit is not null && hit.Object == obj;
    }
}
