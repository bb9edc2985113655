using LittleBakery.Art.Pictures;
using LittleBakery.Art.Sound;
using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Game;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Art.Tests.Scenes;

/// <summary>
/// Every scene the game registers, built headless and run through its opening seconds: each picture it asks
/// for has a recipe and each clip it asks for is synthesised. A misspelt name would otherwise draw a pink
/// square or stay silent with every other test green. New scenes are covered once they are registered.
/// </summary>
public sealed class EverySceneFindsItsArtTests
{
    private const float OpeningSeconds = 8f;

    private static readonly PictureLibrary Pictures = PictureLibrary.CreateStandard();
    private static readonly SoundBook Sounds = SoundBook.CreateStandard();

    // The developer switches on, so the scenes build everything they can show.
    private static readonly BuildSettings Everything = new() { DeveloperServeButton = true, ShowFps = true };

    public static TheoryData<string> RegisteredScenes
    {
        get
        {
            var host = new HeadlessHost();
            GameSetup.Install(host.World, Everything);
            return [.. host.World.SceneNames.Order(StringComparer.Ordinal)];
        }
    }

    [Theory]
    [MemberData(nameof(RegisteredScenes))]
    public void Every_picture_and_clip_a_scene_asks_for_in_its_opening_seconds_is_painted_and_synthesised(string scene)
    {
        var clips = new RecordingClipLengths();
        var host = new HeadlessHost(new HeadlessOptions { ClipLengths = clips });
        GameSetup.Install(host.World, Everything);

        GameSetup.PrepareDirectStart(host.World, scene);
        host.Start(scene);
        host.RunFor(OpeningSeconds);
        OpenEachPopUp(host);

        var asked = AskedPictures(host.World);
        Assert.NotEmpty(asked);
        Assert.Empty(asked.Where(key => !Pictures.TryGet(key.Sheet, key.Name, out _)).Select(key => $"{key.Sheet}/{key.Name}"));
        Assert.Empty(clips.Asked.Where(name => !Sounds.Contains(name)).Distinct(StringComparer.Ordinal));

        // A cue asked for by a name the sound manager has no player for.
        Assert.DoesNotContain(host.Log.Lines, line => line.Message.Contains("no sound given", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_sees_a_picture_or_clip_without_art()
    {
        var clips = new RecordingClipLengths();
        var host = new HeadlessHost(new HeadlessOptions { ClipLengths = clips });

        host.World.Pictures.Get(Game.Content.MainScenePictures.Sheet, "NoSuchPicture");
        host.World.Audio.Clip("NoSuchClip");

        Assert.Contains(AskedPictures(host.World), key => !Pictures.TryGet(key.Sheet, key.Name, out _));
        Assert.Contains(clips.Asked, name => !Sounds.Contains(name));
    }

    /// <summary>
    /// Shows and closes, one by one, the pop-ups the scene keeps hidden: their pictures are asked for when they
    /// are built today, but a pop-up that dresses itself when shown is covered too.
    /// </summary>
    private static void OpenEachPopUp(HeadlessHost host)
    {
        if (MenuManager.Find(host.World) is not { } manager || host.World.FindIncludingInactive(MenuManager.CanvasName + "/" + MenuManager.PopUpsName) is not { } popUps)
        {
            return;
        }

        var hidden = Enumerable.Range(0, popUps.ChildCount).Select(popUps.GetChild).Where(p => !p.ActiveSelf).ToList();
        foreach (var popUp in hidden)
        {
            manager.ShowPopUpMenu(popUp);
            host.RunFor(1.5f);
            manager.ClosePopUpMenu(popUp);
            host.RunFor(1f);
        }
    }

    /// <summary>Every picture asked of the world's registry so far: it keeps one sprite per (sheet, name) asked.</summary>
    private static List<(string Sheet, string Name)> AskedPictures(World world) =>
        [.. Enumerable.Range(0, world.Pictures.Count).Select(id => world.Pictures.ById(id)!).Select(s => (s.Sheet, s.Name))];

    /// <summary>Notes each clip name the game asks for; every clip lasts a second, as in the other headless tests.</summary>
    private sealed class RecordingClipLengths : IClipLengths
    {
        private readonly FixedClipLengths _inner = new(1f);
        private readonly List<string> _asked = [];
        private readonly Lock _lock = new();

        public IReadOnlyList<string> Asked
        {
            get
            {
                lock (_lock)
                {
                    return [.. _asked];
                }
            }
        }

        public float LengthOf(string clipName)
        {
            lock (_lock)
            {
                _asked.Add(clipName);
            }

            return _inner.LengthOf(clipName);
        }
    }
}
