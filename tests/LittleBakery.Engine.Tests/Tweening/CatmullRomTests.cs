/*
 * Checks the position and the tangent of a curve that runs through a list of points, both
 * addressed by one fraction from 0 to 1 that is shared out evenly among the n−1 segments. Random
 * paths test the general rules, and small hand-made paths give values that can be worked out on
 * paper. The last tests cover the edges: fractions out of range, one point, no points, and calls
 * that must not allocate.
 */
using System.Numerics;
using LittleBakery.Engine.Tweening;

namespace LittleBakery.Engine.Tests.Tweening;

public class CatmullRomTests
{
    /// <summary>
    /// The seed fixes the path, so a failure repeats on the next run. Coordinates lie between −100
    /// and 100, which is what the absolute tolerances below are sized for.
    /// </summary>
    private static Vector3[] RandomPath(int count, int seed)
    {
        var random = new Random(seed);
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            points[i] = new Vector3(
                random.NextSingle() * 200f - 100f,
                random.NextSingle() * 200f - 100f,
                random.NextSingle() * 200f - 100f);
        }

        return points;
    }

    /// <summary>
    /// Gives 0 when there are fewer than two points, as the loop then has no pair to measure.
    /// </summary>
    private static float LongestStep(ReadOnlySpan<Vector3> points)
    {
        float longest = 0f;
        for (int i = 1; i < points.Length; i++)
        {
            longest = MathF.Max(longest, Vector3.Distance(points[i - 1], points[i]));
        }

        return longest;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        float distance = Vector3.Distance(expected, actual);
        Assert.True(distance <= tolerance, $"expected {expected}, got {actual} ({distance} away)");
    }

    /// <summary>
    /// Pairs of point count and seed. Counts start at 2 because the tests divide by count − 1.
    /// </summary>
    public static TheoryData<int, int> Paths => new()
    {
        { 2, 11 },
        { 3, 22 },
        { 5, 33 },
        { 60, 44 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void PointOnPath_passes_through_each_point_at_its_share_of_the_fraction(int count, int seed)
    {
        var points = RandomPath(count, seed);
        for (int k = 0; k < count; k++)
        {
            float fraction = (float)k / (count - 1);

            // k/(n−1) is itself rounded, so allow a few float steps of slack on ±100 coordinates.
            AssertNear(points[k], CatmullRom.PointOnPath(points, fraction), 1e-3f);
        }
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void PointOnPath_moves_smoothly(int count, int seed)
    {
        var points = RandomPath(count, seed);

        // Per segment the curve's speed is at most 3.5 × its longest neighbouring step, and a segment lasts
        // 1/(n−1) of the fraction; a wrong segment index or end control point makes it leap instead.
        const int steps = 100_000;
        // For 60 points with a longest step of 300 this is 3.5·300·59 / 100000 + 0.001 ≈ 0.62, far
        // below the length of such a step. The added 0.001 leaves room for rounding.
        float limit = 3.5f * LongestStep(points) * (count - 1) / steps + 1e-3f;

        var previous = CatmullRom.PointOnPath(points, 0f);
        for (int i = 1; i <= steps; i++)
        {
            float fraction = (float)i / steps;
            var current = CatmullRom.PointOnPath(points, fraction);
            float moved = Vector3.Distance(previous, current);
            Assert.True(moved <= limit, $"moved {moved} (limit {limit}) at fraction {fraction}");
            previous = current;
        }
    }

    [Fact]
    public void PointOnPath_bends_through_a_corner_as_worked_out_by_hand()
    {
        // Phantom before the start is (−1, −1, 0), so the tangents at the first segment's ends are (1, 1, 0)
        // and (1, 0, 0); the Hermite weights at u = ½ are ½, ⅛, ½, −⅛.
        Vector3[] points = [new(0f, 0f, 0f), new(1f, 1f, 0f), new(2f, 0f, 0f)];

        // A quarter of two segments is u = ½ in the first. There x = ⅛·1 + ½·1 − ⅛·1 = 0.5 and y =
        // ⅛·1 + ½·1 − ⅛·0 = 0.625. The second segment is its mirror image about x = 1.
        AssertNear(new Vector3(0.5f, 0.625f, 0f), CatmullRom.PointOnPath(points, 0.25f), 1e-6f);
        AssertNear(new Vector3(1.5f, 0.625f, 0f), CatmullRom.PointOnPath(points, 0.75f), 1e-6f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.37f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void Two_points_make_a_straight_line_at_steady_speed(float fraction)
    {
        Vector3[] points = [new(-3f, 2f, 8f), new(5f, 6f, -4f)];

        AssertNear(Vector3.Lerp(points[0], points[1], fraction), CatmullRom.PointOnPath(points, fraction), 1e-5f);
        // The tangent is measured per whole fraction, not per unit of length, so with a single
        // segment it equals the full way from the first point to the last.
        AssertNear(points[1] - points[0], CatmullRom.Tangent(points, fraction), 1e-5f);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(0.81f)]
    [InlineData(0.99f)]
    public void Evenly_spaced_points_on_a_line_stay_on_the_line(float fraction)
    {
        var start = new Vector3(1f, -2f, 3f);
        var step = new Vector3(0.5f, 1.5f, -1f);
        var points = new Vector3[5];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = start + i * step;
        }

        var whole = points[^1] - points[0];
        AssertNear(start + fraction * whole, CatmullRom.PointOnPath(points, fraction), 1e-5f);
        // Each segment's own tangent is one step, (0.5, 1.5, −1); times four segments that is (2,
        // 6, −4), the whole way.
        AssertNear(whole, CatmullRom.Tangent(points, fraction), 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Tangent_at_each_point_spans_its_neighbours(int count, int seed)
    {
        var points = RandomPath(count, seed);
        int segments = count - 1;
        for (int k = 0; k < count; k++)
        {
            // Ends mirror a phantom point, so there the neighbour span is twice the single step.
            Vector3 span = k == 0 ? 2f * (points[1] - points[0])
                : k == count - 1 ? 2f * (points[k] - points[k - 1])
                : points[k + 1] - points[k - 1];

            // Half the neighbour span is the tangent within one segment. A segment lasts only
            // 1/segments of the fraction, so the rate per fraction is that many times larger.
            var expected = span * 0.5f * segments;
            // The error grows with the length of the tangent, so the tolerance does too; the added
            // 1 keeps it above zero for a very short one.
            float tolerance = 1e-4f * (expected.Length() + 1f);
            AssertNear(expected, CatmullRom.Tangent(points, (float)k / segments), tolerance);
        }
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 6)]
    [InlineData(8, 7)]
    public void Tangent_is_the_rate_of_change_of_the_position(int count, int seed)
    {
        var points = RandomPath(count, seed);
        const float h = 1e-3f;
        for (int i = 1; i < 50; i++)
        {
            // Runs from 0.02 to 0.98, so fraction ± h stays inside 0 to 1 and clamping cannot
            // flatten the measured slope.
            float fraction = i / 50f;
            // A central difference, taken from both sides. It also holds where two segments meet,
            // such as 0.5 on a three-point path, because the tangent is the same on either side of
            // the joint.
            var slope = (CatmullRom.PointOnPath(points, fraction + h) - CatmullRom.PointOnPath(points, fraction - h)) / (2f * h);
            var tangent = CatmullRom.Tangent(points, fraction);
            AssertNear(slope, tangent, 1e-2f * (tangent.Length() + 1f));
        }
    }

    /// <summary>
    /// The flag tells which end the fraction must land on. NaN counts as the start.
    /// </summary>
    public static TheoryData<float, bool> OutOfRangeFractions => new()
    {
        { -0.001f, false },
        { -3f, false },
        { float.NegativeInfinity, false },
        { float.NaN, false },
        { 1.001f, true },
        { 12f, true },
        { float.PositiveInfinity, true },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeFractions))]
    public void Fraction_is_clamped(float fraction, bool pastEnd)
    {
        var points = RandomPath(5, 99);
        float clamped = pastEnd ? 1f : 0f;

        // Compared without tolerance: a clamped fraction must give the end point itself, not a
        // point computed close to it.
        Assert.Equal(pastEnd ? points[^1] : points[0], CatmullRom.PointOnPath(points, fraction));
        // Beyond the ends the tangent keeps the value it has at that end; it does not drop to
        // zero.
        Assert.Equal(CatmullRom.Tangent(points, clamped), CatmullRom.Tangent(points, fraction));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    public void A_single_point_stays_put(float fraction)
    {
        // One point makes no segment, so there is no way to go and the tangent is zero at any
        // fraction.
        Vector3[] points = [new(4f, 5f, 6f)];

        Assert.Equal(points[0], CatmullRom.PointOnPath(points, fraction));
        Assert.Equal(Vector3.Zero, CatmullRom.Tangent(points, fraction));
    }

    [Fact]
    public void An_empty_path_is_rejected()
    {
        // Assert.Throws wants exactly this type; a derived one such as ArgumentOutOfRangeException
        // would fail the test.
        Assert.Throws<ArgumentException>(() => CatmullRom.PointOnPath([], 0.5f));
        Assert.Throws<ArgumentException>(() => CatmullRom.Tangent([], 0.5f));
    }

    [Fact]
    public void Path_queries_do_not_allocate()
    {
        var points = RandomPath(60, 7);
        // Calls both methods once before counting, so that one-time costs of a first call stay out
        // of the measurement.
        var sink = CatmullRom.PointOnPath(points, 0.3f) + CatmullRom.Tangent(points, 0.3f);

        // Counts this thread alone, so tests running beside this one do not disturb the number.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i <= 1000; i++)
        {
            sink += CatmullRom.PointOnPath(points, i / 1000f) + CatmullRom.Tangent(points, i / 1000f);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Reads the sum, so the calls in the loop have a result that is used.
        Assert.False(float.IsNaN(sink.X));
    }
}
