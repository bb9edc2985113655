/*
 * Runs an Animator and its controller inside a headless game stepped at 60 frames a second. Oven
 * builds the controller for the door tests, and OvenScene puts it on an object with a lid and
 * returns the host, animator, lid and trace. A test then sets a parameter or calls Play, steps the
 * host, and reads the state name, the lid's height and the traced clip events. Building the host
 * already runs frame 1, so the first step a test makes is frame 2.
 */
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Animation;

public class AnimatorTests
{
    // An oven door: "IsOpen" swings the lid up over half a second and tells the oven when it is open;
    // "Shake" from any state wobbles the oven once and goes back to where the door was.
    private static AnimatorController Oven()
    {
        // One key at 0 in a clip of zero length pins the lid to height 0, so entering Closed puts
        // the lid down at once.
        var closed = new AnimationClip("Closed", 0f, false, [new AnimationCurve("Lid", AnimatedProperty.PositionY, [new Keyframe(0f, 0f)])]);
        var open = new AnimationClip("Open", 0.5f, false, [new AnimationCurve("Lid", AnimatedProperty.PositionY, [new Keyframe(0f, 0f), new Keyframe(0.5f, 2f)])])
        {
            // The event sits exactly on the clip's end, so it has to fire even though the clip
            // stops there and never runs past it.
            Events = [new AnimationEvent(0.5f, "OnDoorOpen", "oven")],
        };
        var shake = new AnimationClip("Shake", 0.25f, false, [new AnimationCurve("", AnimatedProperty.Rotation, [new Keyframe(0f, 0f), new Keyframe(0.125f, 10f), new Keyframe(0.25f, 0f)], Smooth: false)])
        {
            Events = [new AnimationEvent(0.25f, "OnShaken")],
        };
        // Open and Closed test opposite values of one bool, so only one of the two can apply.
        // Shake's exit has no condition and waits only for ExitTime 1, the whole clip. It leads to
        // Closed, from where a still set IsOpen leads on to Open.
        return new AnimatorController(
            "Oven",
            [new AnimatorState("Closed", closed), new AnimatorState("Open", open), new AnimatorState("Shake", shake)],
            [
                new Transition("Closed", "Open", [new Condition(ConditionKind.BoolTrue, "IsOpen")]),
                new Transition("Open", "Closed", [new Condition(ConditionKind.BoolFalse, "IsOpen")]),
                new Transition(null, "Shake", [new Condition(ConditionKind.Trigger, "Shake")]),
                new Transition("Shake", "Closed", []) { ExitTime = 1f },
            ])
        {
            DefaultState = "Closed",
        };
    }

    /// <summary>
    /// The probe is what receives the clip events; with withReceiver false nothing on the oven
    /// answers them.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, SceneObject Lid, Trace Trace) OvenScene(bool withReceiver = true)
    {
        var trace = new Trace();
        var host = Scenery.Host(w =>
        {
            var oven = w.CreateObject("Oven");
            w.CreateObject("Lid", oven);
            oven.AddComponent(new Animator { Controller = Oven() });
            if (withReceiver)
            {
                var probe = oven.AddComponent(new Probe { Trace = trace, Messages = (m, _) => m is "OnDoorOpen" or "OnShaken" });
                // With the lifecycle hooks silenced, a test can compare the whole trace with the
                // clip events alone.
                probe.Quiet.UnionWith(["Awake", "OnEnable", "Start", "Update", "LateUpdate"]);
            }
        });
        return (host, host.Get("Oven").GetComponent<Animator>()!, host.Get("Oven/Lid"), trace);
    }

    [Fact]
    public void A_bool_opens_and_closes_the_door_and_the_clip_moves_the_lid()
    {
        var (host, animator, lid, trace) = OvenScene();
        Assert.Equal("Closed", animator.CurrentStateName);

        animator.SetBool("IsOpen", true);
        host.Step();
        Assert.Equal("Open", animator.CurrentStateName);
        // The step that changes the state already counts as clip time: 1 + 14 frames are 15/60, or
        // 0.25 seconds.
        host.Step(14);

        // A quarter second in: half way with the smooth curve's symmetric shape.
        Assert.Equal(1f, lid.LocalPosition.Y, 1e-3f);
        // This makes 45 frames, past the clip's end at 30. The clip does not loop, so the lid
        // holds its last key.
        host.Step(30);
        Assert.Equal(2f, lid.LocalPosition.Y);
        Assert.Equal("Open", animator.CurrentStateName);

        animator.SetBool("IsOpen", false);
        host.Step();
        Assert.Equal("Closed", animator.CurrentStateName);
        Assert.Equal(0f, lid.LocalPosition.Y);
        // The 30th step after SetBool is frame 31. A single line also shows that holding the lid
        // open does not repeat the event.
        Assert.Equal(["31 Oven.OnDoorOpen(oven)"], trace.Lines);
    }

    [Fact]
    public void A_trigger_changes_the_state_once_and_is_used_up()
    {
        var (host, animator, _, trace) = OvenScene();
        var states = new List<string>();

        animator.SetTrigger("Shake");
        // Forty frames leave 25 after the shake has ended, enough for a trigger that stayed set to
        // start it again and spoil the count below.
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            states.Add(animator.CurrentStateName);
        }

        Assert.False(animator.IsTriggerSet("Shake"));
        Assert.Equal(["Shake", "Closed"], states.Distinct());
        // A quarter second is 15 frames; the state is left in the 15th, as its clip ends.
        Assert.Equal(14, states.Count(s => s == "Shake"));
        // The event at 0.25 falls in the same frame as the exit from Shake, and must not be lost
        // to it.
        Assert.Single(trace.Only(".OnShaken()"));
        Assert.Equal(0f, host.Get("Oven").LocalRotation);
    }

    [Fact]
    public void A_clip_event_without_a_receiver_is_logged_as_an_error()
    {
        var (host, animator, _, _) = OvenScene(withReceiver: false);

        animator.SetBool("IsOpen", true);
        // One second runs well past the event at 0.5, and still only one error may appear.
        host.RunFor(1f);

        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("OnDoorOpen", error, StringComparison.Ordinal);
    }

    [Fact]
    public void An_animator_given_its_controller_after_it_woke_plays_the_default_state()
    {
        var (host, _, _, _) = OvenScene();
        var door = host.World.CreateObject("Door");
        var lid = host.World.CreateObject("Lid", door);
        // Starting at height 5 means the 0 checked below can only come from the Closed clip.
        lid.LocalPosition = new Vector3(0f, 5f, 0f);

        // The world is already running, so the animator wakes here, before it has a controller.
        var animator = door.AddComponent<Animator>();
        animator.Controller = Oven();
        host.Step();

        Assert.Equal("Closed", animator.CurrentStateName);
        Assert.Equal(0f, lid.LocalPosition.Y);
        animator.SetBool("IsOpen", true);
        host.Step();
        Assert.Equal("Open", animator.CurrentStateName);
    }

    [Fact]
    public void Looping_clips_fire_their_event_once_a_pass_and_follow_the_game_time_scale()
    {
        var spin = new AnimationClip("Spin", 0.5f, true, [new AnimationCurve("", AnimatedProperty.Rotation, [new Keyframe(0f, 0f), new Keyframe(0.5f, 360f)], Smooth: false)])
        {
            Events = [new AnimationEvent(0.25f, "OnHalfTurn")],
        };
        // No DefaultState is set, so the test also relies on the only state playing by itself.
        var controller = new AnimatorController("Spinner", [new AnimatorState("Spin", spin)], []);
        var trace = new Trace();
        var host = Scenery.Host(w =>
        {
            var obj = w.CreateObject("Spinner");
            obj.AddComponent(new Animator { Controller = controller });
            obj.AddComponent(new Probe { Trace = trace, Messages = (m, _) => m == "OnHalfTurn" }).Quiet.UnionWith(["Awake", "OnEnable", "Start", "Update", "LateUpdate"]);
        });
        host.World.Time.TimeScale = 2f;

        // The events fall at 0.25, 0.75, 1.25 and 1.75 seconds of game time, well away from the
        // end of the run, so a frame more or less does not change the count.
        host.RunFor(1f);

        // Two seconds of game time: four passes.
        Assert.Equal(4, trace.Only(".OnHalfTurn()").Count);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_an_unknown_state_is_a_warning()
    {
        var (host, animator, lid, _) = OvenScene();

        // The second argument is a share of the clip, not seconds: half of 0.5 seconds is 0.25,
        // where the lid is at 1. The pose is applied without a step. Stepping would let the door
        // close, because IsOpen is still false.
        animator.Play("Open", 0.5f);
        Assert.Equal(1f, lid.LocalPosition.Y, 1e-3f);
        animator.Play("Nowhere");

        Assert.Equal("Open", animator.CurrentStateName);
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("Nowhere", StringComparison.Ordinal));
    }
}
