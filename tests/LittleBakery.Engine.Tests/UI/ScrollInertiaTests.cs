using System.Numerics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Tests.UI;

/// <summary>How far a scroll view glides after a swipe, through the headless touch input as a finger makes it.</summary>
public sealed class ScrollInertiaTests
{
    private const int Fps = 60;

    // A full-screen horizontal view over content long enough that no swipe here reaches its end.
    private static (HeadlessHost Host, ScrollRect Scroll) LongStrip()
    {
        var host = Scenery.Host(w =>
        {
            var canvas = Scenery.Canvas(w);
            var view = Scenery.Stretch(w, "View", canvas);
            Scenery.Image(view);
            var content = Scenery.Rect(w, "Content", view, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(40000f, 720f));
            view.AddComponent(new ScrollRect { Content = content.Rect, Horizontal = true, Inertia = true });
        });
        return (host, host.Get("Canvas/View").GetComponent<ScrollRect>()!);
    }

    private static float ContentX(HeadlessHost host) => host.Get("Canvas/View/Content").LocalPosition.X;

    /// <summary>
    /// A swipe of <paramref name="distance"/> pixels over <paramref name="frames"/> frames, held still for
    /// <paramref name="holdFrames"/> before the finger lifts; the glide after it must stay within the bounds.
    /// </summary>
    [Theory]
    [InlineData(700f, 6, 0, 300f, 1100f)] // a quick swipe across half the window: about as far again, not four times
    [InlineData(700f, 9, 0, 300f, 1000f)]
    [InlineData(300f, 5, 0, 100f, 800f)] // a short flick still glides
    [InlineData(700f, 42, 0, 0f, 300f)] // an unhurried drag barely glides on
    [InlineData(200f, 60, 0, 0f, 80f)] // a slow, careful drag stops where the finger stops
    [InlineData(700f, 6, 12, 0f, 0f)] // swiped, then held still: the finger has stopped, so does the view
    public void A_swipe_glides_on_about_as_far_as_the_finger_leads_it_and_settles_within_a_second(float distance, int frames, int holdFrames, float leastGlide, float mostGlide)
    {
        var (host, scroll) = LongStrip();
        var from = new Vector2(1000f, 360f);
        var to = from - new Vector2(distance, 0f);
        host.Press(from);
        for (var i = 1; i <= frames; i++)
        {
            host.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        }

        host.Step(holdFrames);
        host.Release(to);
        var released = ContentX(host);

        var glideFrames = 0;
        while (scroll.Velocity != Vector2.Zero && glideFrames < 5 * Fps)
        {
            host.Step();
            glideFrames++;
        }

        var glide = released - ContentX(host);
        Assert.InRange(glide, leastGlide, mostGlide);
        Assert.True(glideFrames <= Fps, $"still gliding after {glideFrames} frames");
    }
}
