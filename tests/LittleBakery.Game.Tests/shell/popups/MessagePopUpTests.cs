/*
 * Checks the MenuManager calls that fill and show PopUpMessage. The message and dialog variants
 * all write to the same title and text objects, and the calls that set only a title leave the
 * pop-up hidden. Other tests close it with its buttons, or remove it before the call to see that
 * the game carries on.
 */
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Shell.PopUps;

public sealed class MessagePopUpTests
{
    private const string Title = "Canvas/" + MenuManager.MessageTitlePath;
    private const string Text = "Canvas/" + MenuManager.MessageTextPath;

    /// <summary>
    /// The first column selects the call in the test's switch. An expected "before" means that the
    /// call must leave the seeded text untouched.
    /// </summary>
    public static TheoryData<string, string, string, bool> Calls => new()
    {
        // call, expected title, expected message, shown
        { "Message", "Oops", "No coins left", true },
        { "Dialog", "Oops", "No coins left", true },
        { "MessageCustomMessageText", "before", "No coins left", true },
        { "DialogCustomMessageText", "before", "No coins left", true },
        { "MessageTitleText", "Oops", "before", false },
        { "DialogTitleText", "Oops", "before", false },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_call_fills_its_texts_and_shows_the_pop_up_when_it_should(string call, string title, string message, bool shown)
    {
        var stage = PopUpStage.Start();
        var manager = stage.Manager;
        // Both texts get a known value first, so a text that a call skips can be told from one it
        // overwrites.
        stage.Host.Get(Title).GetComponent<UiText>()!.Text = "before";
        stage.Host.Get(Text).GetComponent<UiText>()!.Text = "before";

        // The last arm takes every unmatched name, so a new row in Calls needs its own arm or it
        // will silently run ShowPopUpDialogTitleText.
        Action run = call switch
        {
            "Message" => () => manager.ShowPopUpMessage("Oops", "No coins left"),
            "Dialog" => () => manager.ShowPopUpDialog("Oops", "No coins left"),
            "MessageCustomMessageText" => () => manager.ShowPopUpMessageCustomMessageText("No coins left"),
            "DialogCustomMessageText" => () => manager.ShowPopUpDialogCustomMessageText("No coins left"),
            "MessageTitleText" => () => manager.ShowPopUpMessageTitleText("Oops"),
            _ => () => manager.ShowPopUpDialogTitleText("Oops"),
        };
        run();
        stage.Host.Step();

        Assert.Equal(title, stage.Host.Get(Title).GetComponent<UiText>()!.Text);
        Assert.Equal(message, stage.Host.Get(Text).GetComponent<UiText>()!.Text);
        Assert.Equal(shown, stage.PopUp("PopUpMessage").ActiveInHierarchy);
        Assert.Equal(shown, stage.Menu("PopUpMessage").IsOpen);
    }

    [Theory]
    [InlineData("ButtonOK")]
    [InlineData("ButtonClose")]
    public void Its_ok_button_and_its_x_close_it(string button)
    {
        var stage = PopUpStage.Start();
        stage.Manager.ShowPopUpMessage("Hello", "World");
        // One second of real time is longer than the 0.8 s animation, so the button is tapped on a
        // fully opened pop-up; the same wait below lets the close finish.
        stage.Host.RunFor(1f);

        stage.Host.Tap("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/" + button);
        stage.Host.RunFor(1f);

        Assert.False(stage.PopUp("PopUpMessage").ActiveSelf);
        Assert.False(MenuManager.Of(stage.World).bPopUpVisible);
    }

    [Fact]
    public void Without_a_message_pop_up_in_the_scene_the_call_is_logged_and_the_game_goes_on()
    {
        var stage = PopUpStage.Start();
        stage.World.DestroyNow(stage.PopUp("PopUpMessage"));

        stage.Manager.ShowPopUpMessage("Hello", "World");
        stage.Host.Step();

        // Two log entries are expected: the missing text does not end the call, which goes on to
        // the show step and reports the missing pop-up there.
        Assert.True(stage.Host.Log.Contains(MenuManager.MessageTextPath));
        Assert.True(stage.Host.Log.Contains("no pop-up given"));
    }
}
