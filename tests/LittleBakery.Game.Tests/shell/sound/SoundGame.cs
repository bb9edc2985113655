using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Shell.Sound;

/// <summary>
/// A headless game of two scenes that each bring the sound manager, as every scene's layout does: "Home"
/// with a settings pop-up holding both switches, and "Play" with a pop-up whose layout lacks them.
/// </summary>
internal sealed class SoundGame
{
    public const string Home = "Home";
    public const string Play = "Play";
    public const string PopUp = "PopUpSettings";

    private SoundGame(MemorySettingsStore store)
    {
        Store = store;

        // Clips outlast every test, so only the manager decides when a sound ends.
        Host = new HeadlessHost(new HeadlessOptions { Store = store, ClipLengths = new FixedClipLengths(60f) });
        Host.World.RegisterScene(Home, scene =>
        {
            SoundManagerContent.Create(scene.World);
            var popUp = scene.World.CreateObject(PopUp);
            var panel = scene.World.CreateObject("Panel", popUp);
            foreach (var name in new[] { _SoundSettings.SoundSwitch, _SoundSettings.MusicSwitch })
            {
                var button = scene.World.CreateObject(name, panel);
                scene.World.CreateObject(_SoundSettings.OffIndicator, button).SetActive(false);
            }

            popUp.AddComponent<_SoundSettings>();
        });
        Host.World.RegisterScene(Play, scene =>
        {
            SoundManagerContent.Create(scene.World);
            scene.World.CreateObject(PopUp).AddComponent<_SoundSettings>();
        });
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public World World => Host.World;

    public MySoundManager Manager => MySoundManager.Instance(World) ?? throw new InvalidOperationException("no sound manager");

    public MySoundManager.ClassWide Switches => MySoundManager.Of(World);

    public _SoundSettings Settings => World.FindObjectOfType<_SoundSettings>() ?? throw new InvalidOperationException("no settings pop-up");

    public static SoundGame Start(int? musicOn = null, int? soundOn = null, string scene = Home)
    {
        var saved = new List<KeyValuePair<string, object>>();
        if (musicOn is { } music)
        {
            saved.Add(KeyValuePair.Create<string, object>(SaveKeys.MusicOn, music));
        }

        if (soundOn is { } sound)
        {
            saved.Add(KeyValuePair.Create<string, object>(SaveKeys.SoundOn, sound));
        }

        var game = new SoundGame(new MemorySettingsStore(saved));
        game.Host.Start(scene);
        return game;
    }

    /// <summary>Whether the off-indicator of a switch ("SoundOnOff" or "MusicOnOff") is shown.</summary>
    public bool OffShown(string switchName) => Host.Get($"{PopUp}/Panel/{switchName}/{_SoundSettings.OffIndicator}").ActiveSelf;

    /// <summary>A message by name, as a button or the back key sends it; fails the test when nobody takes it.</summary>
    public void Send(string objectName, string method, object? argument = null) =>
        Assert.True(Host.Get(objectName).SendMessage(method, argument), $"{objectName} did not take {method}");

    public AudioSource Player(string field) => Manager.Sound(field) ?? throw new InvalidOperationException($"no player {field}");
}
