/*
 * Checks the points of a radial fill over a unit square. Fan gives RadialFill.Build a buffer of
 * MaxPoints and keeps only the points it reports as written. One test compares whole fans at
 * chosen amounts, another expects none for an empty sweep, and the last works the angle back out
 * of the final point.
 */
using System.Numerics;
using LittleBakery.Desktop.Rendering;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class RadialFillTests
{
    private static Vector2[] Fan(float amount)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        var n = RadialFill.Build(amount, points);
        return points[..n];
    }

    /// <summary>
    /// A fan starts with the centre and the top middle, then takes the corners it passes and the
    /// point where the sweep ends. At 0.125, or 45 degrees, the end is the corner itself and is not
    /// added twice. A full turn gives seven points, the last one equal to the second.
    /// </summary>
    public static TheoryData<float, Vector2[]> Sweeps => new()
    {
        // Clockwise from twelve o'clock (y grows downwards).
        { 0.125f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f)] },
        { 0.25f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)] },
        { 0.5f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0.5f, 1f)] },
        { 0.75f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0.5f)] },
        { 1f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0f), new(0.5f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void The_fan_runs_clockwise_from_the_top_round_the_corners(float amount, Vector2[] expected)
    {
        var fan = Fan(amount);

        Assert.Equal(expected.Length, fan.Length);
        for (var i = 0; i < fan.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], fan[i]) < 1e-5f, $"point {i}: {fan[i]}, expected {expected[i]}");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void Nothing_shows_for_an_empty_sweep(float amount) => Assert.Empty(Fan(amount));

    [Theory]
    [InlineData(30f)]
    [InlineData(100f)]
    [InlineData(200f)]
    [InlineData(290f)]
    public void The_sweep_ends_on_the_edge_at_its_angle(float degrees)
    {
        var end = Fan(degrees / 360f)[^1];
        var d = end - new Vector2(0.5f, 0.5f);

        // Clockwise from up in screen space: the angle of (x, -y) measured from the y axis.
        var angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
        Assert.Equal(degrees, (angle + 360f) % 360f, 2);
        // A point on the edge lies half a unit from the centre along at least one axis.
        Assert.True(MathF.Abs(d.X) > 0.4999f || MathF.Abs(d.Y) > 0.4999f, $"{end} is not on the square's edge");
    }
}
