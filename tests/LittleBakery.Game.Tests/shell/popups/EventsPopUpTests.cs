/*
 * Checks how an EventsPopUp drives its Animator triggers, its rectangle and the bMenuVisible flag.
 * TwoPopUps builds a Gameplay1 stage with two such pop-ups directly under the canvas and returns
 * them once the first frame has run. The flag is reached through the world and not through one
 * pop-up, so opening the first decides what Open does on the second.
 */
using LittleBakery.Engine.Animation;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Shell.PopUps;

public sealed class EventsPopUpTests
{
    [Fact]
    public void Open_sets_the_open_trigger_only_while_no_such_pop_up_is_visible()
    {
        var (stage, first, second) = TwoPopUps();

        first.Open();
        // The first pop-up has already raised the shared flag, so this call must leave its own
        // trigger unset.
        second.Open();

        Assert.True(EventsPopUp.Of(stage.World).bMenuVisible);
        Assert.True(first.anim!.IsTriggerSet("tOpen"));
        Assert.False(second.GetComponent<Animator>()!.IsTriggerSet("tOpen"));
    }

    [Fact]
    public void Close_swaps_the_triggers_and_the_animation_ends_report_to_the_scene_controller()
    {
        var (stage, first, _) = TwoPopUps();
        first.Open();

        first.Close();
        Assert.False(first.anim!.IsTriggerSet("tOpen"));
        Assert.True(first.anim.IsTriggerSet("tClose"));

        // The two animation-end messages are sent by hand, as the controller built here holds a
        // lone Idle state.
        first.Object.SendMessage("PopUpOpened");
        first.Object.SendMessage("PopUpClosed");

        Assert.Equal([("PopUpOpened", (object?)first.Object), ("PopUpClosed", first.Object)], stage.Inbox.Received);
        Assert.False(EventsPopUp.Of(stage.World).bMenuVisible);
    }

    [Fact]
    public void Opening_stretches_the_pop_up_over_its_parent()
    {
        var (_, first, _) = TwoPopUps();
        // A non-zero size delta gives Open something to reset; on stretched anchors, zero means
        // exactly the parent's size.
        first.Object.Rect!.SizeDelta = new System.Numerics.Vector2(-300f, -200f);

        first.Open();

        Assert.Equal(System.Numerics.Vector2.Zero, first.rect!.SizeDelta);
    }

    private static (PopUpStage Stage, EventsPopUp First, EventsPopUp Second) TwoPopUps()
    {
        // Left set by the scene before: their first frame clears it.
        var host = new Engine.Hosting.HeadlessHost();
        EventsPopUp.Of(host.World).bMenuVisible = true;
        var stage = PopUpStage.Start("Gameplay1", host: host, extra: (world, canvas, _) =>
        {
            foreach (var name in new[] { "PopUpBuyBowl", "PopUpBuySpoon" })
            {
                var obj = UiBuilder.Stretch(world, name, canvas);
                obj.AddComponent(new Animator { Controller = new AnimatorController(name, [new AnimatorState("Idle", null)], []) });
                obj.AddComponent<EventsPopUp>();
            }
        });

        Assert.False(EventsPopUp.Of(stage.World).bMenuVisible);
        return (stage, stage.Host.Get("Canvas/PopUpBuyBowl").GetComponent<EventsPopUp>()!, stage.Host.Get("Canvas/PopUpBuySpoon").GetComponent<EventsPopUp>()!);
    }
}
