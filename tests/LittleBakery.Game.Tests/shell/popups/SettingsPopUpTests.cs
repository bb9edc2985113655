/*
 * Runs the preview scene from GameSetup and reaches its pop-ups by tapping, so buttons, scene
 * controller, MenuManager and stored settings are tested together. Each test gets a fresh host
 * from Preview, optionally with a store that already holds values. After a tap the host runs for a
 * while, because a pop-up must grow before its buttons are used and is switched off only when its
 * closing time is over.
 */
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Shell.PopUps;

/// <summary>The settings pop-up in the preview scene, driven by taps as a player would.</summary>
public sealed class SettingsPopUpTests
{
    private const string Body = "Canvas/PopUps/PopUpSettings/AnimationHolder/Body/";
    private const string Switches = Body + "ContentHolder/";

    [Fact]
    public void Tapping_the_settings_button_opens_the_pop_up_with_its_back_key_entry()
    {
        var host = Preview();

        host.Tap("Canvas/ButtonSettings");
        host.RunFor(0.6f);

        var popUp = host.Get("Canvas/PopUps/PopUpSettings");
        Assert.True(popUp.ActiveInHierarchy);
        Assert.True(popUp.GetComponent<GameMenu>()!.IsOpen);
        Assert.Equal(["ClosePopUpByName*PopUpSettings"], Manager(host).EscapeButonFunctionStack.ToArray());
    }

    [Theory]
    [InlineData("SoundOnOff", "SoundOn")]
    [InlineData("MusicOnOff", "MusicOn")]
    public void Each_switch_shows_its_cross_while_off_and_stores_the_choice(string button, string key)
    {
        var host = Preview();
        host.Tap("Canvas/ButtonSettings");
        // The opening bounce settles within about 0.36 s of real time, so after 0.6 s the switches
        // stand at full size for the taps.
        host.RunFor(0.6f);
        // Off is the cross, so it is active exactly when the setting is off.
        var off = host.Get(Switches + button + "/Off");
        Assert.False(off.ActiveSelf);

        host.Tap(Switches + button);
        Assert.True(off.ActiveSelf);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, host.Store.GetInt(key, -1));

        host.Tap(Switches + button);
        Assert.False(off.ActiveSelf);
        Assert.Equal(1, host.Store.GetInt(key, -1));
    }

    [Fact]
    public void A_switch_turned_off_in_an_earlier_run_shows_its_cross_when_the_pop_up_opens()
    {
        // The store is filled before the host starts, as if an earlier run had saved it. SoundOn
        // is left out, which also shows that a missing key counts as on.
        var host = Preview(new MemorySettingsStore([KeyValuePair.Create("MusicOn", (object)0)]));

        host.Tap("Canvas/ButtonSettings");
        host.RunFor(0.6f);

        Assert.True(host.Get(Switches + "MusicOnOff/Off").ActiveSelf);
        Assert.False(host.Get(Switches + "SoundOnOff/Off").ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_x_and_the_back_key_both_close_it_through_the_scene_and_leave_no_entry(bool byBackKey)
    {
        var host = Preview();
        host.Tap("Canvas/ButtonSettings");
        host.RunFor(0.6f);

        if (byBackKey)
        {
            host.PressBack();
        }
        else
        {
            host.Tap(Body + "ButtonClose");
        }

        // Closing takes 1.2 s of game time, so 1.3 s is enough even without the speed-up.
        host.RunFor(1.3f);
        Assert.False(host.Get("Canvas/PopUps/PopUpSettings").ActiveSelf);
        // Both ways of closing must remove the back-key entry; one left behind would make the next
        // back press act on a pop-up that is already closed.
        Assert.Equal(0, Manager(host).EscapeButonFunctionStack.Count);
        Assert.False(MenuManager.Of(host.World).bPopUpVisible);
    }

    [Fact]
    public void Tapping_the_message_button_shows_the_message_and_ok_closes_it()
    {
        var host = Preview();

        host.Tap("Canvas/ButtonMessage");
        host.RunFor(0.6f);
        Assert.True(host.Get("Canvas/PopUps/PopUpMessage").GetComponent<GameMenu>()!.IsOpen);
        Assert.Equal("Hello!", host.Get("Canvas/" + MenuManager.MessageTitlePath).GetComponent<Engine.UI.UiText>()!.Text);

        host.Tap("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOK");
        host.RunFor(1.3f);
        Assert.False(host.Get("Canvas/PopUps/PopUpMessage").ActiveSelf);
        Assert.Empty(host.UnexpectedErrors());
    }

    private static HeadlessHost Preview(MemorySettingsStore? store = null)
    {
        var host = new HeadlessHost(new HeadlessOptions { Store = store });
        // Install comes before Start, which opens the preview scene by its name.
        GameSetup.Install(host.World);
        host.Start(ShellPreviewScene.Name);
        return host;
    }

    private static MenuManager Manager(HeadlessHost host) => host.Get("Canvas").GetComponent<MenuManager>()!;
}
