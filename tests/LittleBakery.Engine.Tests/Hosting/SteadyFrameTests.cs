/*
 * Measures how much managed memory it takes to step a crowded scene with no touch, a still finger
 * or a dragging one. Busy builds the scene and gives the host a renderer that does nothing; the
 * test then steps 120 warm-up frames and 120 measured ones. The warm-up must come first, because
 * one-time work such as starting components allocates. The checks after the measurement show that
 * the sequence and the drag were really running, so an idle scene cannot pass.
 */
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Physics;
using LittleBakery.Engine.Tests.Support;
using LittleBakery.Engine.Tweening;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Tests.Hosting;

/// <summary>A frame of a running scene makes no garbage, so a long play never stutters on collections.</summary>
public class SteadyFrameTests
{
    /// <summary>
    /// What finger 0 does during the run: Held leaves it where it was pressed, Dragging moves it in
    /// every frame.
    /// </summary>
    public enum Touching
    {
        None,
        Held,
        Dragging,
    }

    private sealed class Waiter : Component
    {
        public int Rounds { get; private set; }

        protected internal override void Start() => StartSequence(Rounds3());

        private IEnumerator<Wait> Rounds3()
        {
            // Endless, so the one enumerator made in Start serves the whole run and no new
            // sequence is allocated while frames are measured.
            while (true)
            {
                yield return Wait.ForSeconds(0.05f);
                yield return Wait.NextFrame;
                yield return Wait.EndOfFrame;
                Rounds++;
            }
        }
    }

    private sealed class NoDraw : IFrameRenderer
    {
        public void Render(DrawList frame)
        {
        }
    }

    // Sorted pictures, a fade and a move that never end, an animator, overlapping triggers, a sequence,
    // a repeating call and a canvas with a scroll view holding a button.
    private static HeadlessHost Busy()
    {
        var host = Scenery.Host(w =>
        {
            Scenery.Camera(w);
            for (var i = 0; i < 30; i++)
            {
                var s = Scenery.Sprite(w, "S" + i, new Vector3(i % 5, i % 3, i % 2), order: i % 4);
                s.Object.LocalRotation = i * 10f;
                if (i % 10 == 0)
                {
                    // Ping-pong keeps the tween alive: a plain half-second move would be over
                    // after about 30 frames, before measuring starts.
                    w.Tweens.MoveTo(s.Object, new Vector3(1f, 1f, 0f), 0.5f).Loop = TweenLoop.PingPong;
                }
            }

            var fader = Scenery.Sprite(w, "Fader", Vector3.Zero).Object;
            Scenery.Sprite(w, "FadeChild", Vector3.Zero, parent: fader);
            w.Tweens.FadeTo(fader, 0.2f, 0.5f).Loop = TweenLoop.PingPong;
            var pulse = new AnimationClip("Pulse", 1f, true, [new AnimationCurve("", AnimatedProperty.Alpha, [new Keyframe(0f, 0f), new Keyframe(1f, 1f)]), new AnimationCurve("FadeChild", AnimatedProperty.Scale, [new Keyframe(0f, 1f), new Keyframe(1f, 2f)])]);
            fader.AddComponent(new Animator { Controller = new AnimatorController("Pulse", [new AnimatorState("Pulse", pulse)], []) });

            w.CreateObject("Round").AddComponent(new CircleCollider2D());
            w.CreateObject("Square").AddComponent(new BoxCollider2D());
            w.CreateObject("Corner").AddComponent(new PolygonCollider2D());
            var waiter = w.CreateObject("Waiter").AddComponent<Waiter>();
            waiter.InvokeRepeating("beat", () => { }, 0f, 0.1f);

            var canvas = Scenery.Canvas(w);
            var view = Scenery.Rect(w, "View", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 200f));
            Scenery.Image(view);
            view.AddComponent<RectMask>();
            var content = Scenery.Rect(w, "Content", view, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1800f, 200f));
            Scenery.Button(w, "Tile", content, new Vector2(-600f, 0f), new Vector2(100f, 100f), () => { });
            view.AddComponent(new ScrollRect { Content = content.Rect });
            Scenery.Stretch(w, "Label", canvas).AddComponent(new UiText { Text = "Coins" });
        });
        host.Renderer = new NoDraw();
        return host;
    }

    [Theory]
    [InlineData(Touching.None)]
    [InlineData(Touching.Held)]
    [InlineData(Touching.Dragging)]
    public void A_steady_frame_allocates_nothing(Touching touching)
    {
        var host = Busy();
        var middle = new Vector2(640f, 360f);
        if (touching != Touching.None)
        {
            host.Press(middle);
        }

        void Frame(int i)
        {
            if (touching == Touching.Dragging)
            {
                // Swings from 40 pixels right of the press to 40 left, so the finger moves in
                // every frame, even where the warm-up ends on an odd i and the next loop restarts
                // at 0.
                host.World.Input.InjectMove(0, middle + new Vector2(i % 2 == 0 ? 40f : -40f, 0f));
            }

            host.Step();
        }

        for (var i = 0; i < 120; i++)
        {
            Frame(i);
        }

        // The counter covers the current thread only, so tests running beside this one do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 240 frames are about four seconds and a round takes 0.05 seconds plus a few frames, so
        // far more than 10 rounds fit unless the sequence stalls.
        Assert.True(host.Get("Waiter").GetComponent<Waiter>()!.Rounds > 10);
        Assert.Equal(touching == Touching.Dragging, host.Get("View").GetComponent<ScrollRect>()!.IsDragging);
    }
}
