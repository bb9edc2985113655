/*
 * Checks that point and circle queries pick the collider whose outline holds or reaches the query,
 * once position, rotation and scale are applied. Each test builds a fresh host from the scene in
 * Shapes, queries its physics world and compares object names. A miss gives null, so the expected
 * name is null too. The list queries add to a list the caller owns.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Physics;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Physics;

public class QueryTests
{
    // A 2 x 1 box turned 90° at (5, 0): it covers x 4.5 … 5.5, y -1 … 1. A circle of radius 1 at (-5, 0) scaled
    // by 0.5. A concave L of six points at (0, 5) whose notch is empty.
    private static HeadlessHost Shapes() => Scenery.Host(w =>
    {
        var box = w.CreateObject("Box");
        box.LocalPosition = new Vector3(5f, 0f, 0f);
        box.LocalRotation = 90f;
        box.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 1f) });

        var circle = w.CreateObject("Circle");
        circle.LocalPosition = new Vector3(-5f, 0f, 0f);
        circle.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        circle.AddComponent(new CircleCollider2D { Radius = 1f });

        var ell = w.CreateObject("Ell");
        ell.LocalPosition = new Vector3(0f, 5f, 0f);
        ell.AddComponent(new PolygonCollider2D { Points = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)] });

        // This box covers x and y from -50 to 50, so it lies under every query point here. While
        // it is inactive the queries must pass over it, or the rows expecting null would get
        // "Off".
        var off = w.CreateObject("Off");
        off.AddComponent(new BoxCollider2D { Size = new Vector2(100f, 100f) });
        off.SetActive(false);
    });

    [Theory]
    [InlineData(5f, 0.9f, "Box")]
    [InlineData(5.4f, -0.9f, "Box")]
    [InlineData(5.6f, 0f, null)]
    [InlineData(5f, 1.1f, null)]
    [InlineData(-5f, 0.45f, "Circle")]
    [InlineData(-5.45f, 0f, "Circle")]
    [InlineData(-5f, 0.55f, null)]
    [InlineData(0.5f, 6.5f, "Ell")]
    [InlineData(1.5f, 5.5f, "Ell")]
    [InlineData(1.5f, 6.5f, null)]
    [InlineData(0f, 0f, null)]
    public void A_point_lands_in_the_shape_it_lies_in(float x, float y, string? expected)
    {
        var host = Shapes();

        Assert.Equal(expected, host.World.Physics.OverlapPoint(new Vector2(x, y))?.Object.Name);
    }

    /// <summary>
    /// At x = 3.6 a radius of 1 reaches 4.6, past the box's edge at 4.5; from 3.4 it stops at 4.4.
    /// The point (1.5, 6.5) lies in the notch, 0.5 from its nearest edges, so 0.6 touches and 0.4
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(3.6f, 0f, 1f, "Box")]
    [InlineData(3.4f, 0f, 1f, null)]
    [InlineData(-3.6f, 0f, 1f, "Circle")]
    [InlineData(-3.4f, 0f, 1f, null)]
    [InlineData(1.5f, 6.5f, 0.6f, "Ell")]
    [InlineData(1.5f, 6.5f, 0.4f, null)]
    public void A_circle_query_finds_shapes_it_reaches(float x, float y, float radius, string? expected)
    {
        var host = Shapes();

        Assert.Equal(expected, host.World.Physics.OverlapCircle(new Vector2(x, y), radius)?.Object.Name);
    }

    [Fact]
    public void The_all_queries_list_every_live_collider_hit()
    {
        var host = Shapes();
        host.Get("Off").SetActive(true);
        var hits = new List<Collider2D>();

        host.World.Physics.OverlapPointAll(new Vector2(5f, 0f), hits);
        host.World.Physics.OverlapCircleAll(new Vector2(-5f, 0f), 0.1f, hits);

        // Both calls share one list, so the second must append rather than clear. "Off" is listed
        // twice because each call hits it.
        Assert.Equal(["Box", "Off", "Circle", "Off"], hits.Select(h => h.Object.Name));
    }
}
