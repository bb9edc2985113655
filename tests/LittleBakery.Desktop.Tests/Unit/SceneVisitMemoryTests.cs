using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Desktop.Rendering;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Game;
using Raylib_cs;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>
/// A session that goes round the same scenes again and again keeps the same amount: the textures the
/// window's texture owner holds, the objects, the live components and the running sequences are the same
/// after every round. Headless: textures are counted instead of uploaded, pictures really painted.
/// </summary>
public sealed class SceneVisitMemoryTests : IDisposable
{
    private readonly FontLibrary _fonts = new();

    public void Dispose() => _fonts.Dispose();

    [Fact]
    public void Rounds_home_map_customer_home_come_back_to_the_same_counts()
    {
        var gpu = new CountingGpu();
        var host = new HeadlessHost();
        GameSetup.Install(host.World);
        var textures = new PictureTextures(host.World.Pictures, PictureLibrary.CreateStandard(), new PicturePainter(_fonts), host.Log, upload: gpu.Upload, unload: gpu.Unload);
        using var keeper = new SceneTextureKeeper(host.World, textures);
        var renderer = new PreparingRenderer(textures);
        host.Renderer = renderer;

        GameSetup.PrepareDirectStart(host.World, SceneNames.MainScene);
        host.Start(SceneNames.MainScene);
        var rounds = new List<Counts>();
        var peakTextures = 0;
        for (var round = 0; round < 4; round++)
        {
            foreach (var scene in new[] { SceneNames.MapScene, SceneNames.CustomerScene, SceneNames.MainScene })
            {
                host.World.LoadScene(scene);
                for (var frame = 0; frame < 240; frame++)
                {
                    host.Step();
                    keeper.AfterFrame();
                    peakTextures = Math.Max(peakTextures, textures.Count);
                }

                Assert.Equal(scene, host.World.CurrentSceneName);
            }

            rounds.Add(Counts.Of(host.World, textures));
        }

        Assert.Equal(gpu.Live, textures.Count);
        Assert.True(textures.Count > 0);

        // Home again holds fewer textures than were held with the map and the customer scene seen too.
        Assert.True(textures.Count < peakTextures, $"{textures.Count} textures at home, {peakTextures} at most");

        // The first round may fill what lives for the whole session (the state, the sound manager); from then on nothing grows.
        Assert.All(rounds.Skip(2), r => Assert.Equal(rounds[1], r));
        Assert.Empty(host.UnexpectedErrors());
    }

    private sealed record Counts(int Textures, int Objects, int LiveComponents, int Sequences, int Tweens)
    {
        public static Counts Of(Engine.Core.World world, PictureTextures textures) =>
            new(textures.Count, world.AllRoots().Sum(CountTree), world.LiveComponentCount, world.Scheduler.RunningCount, world.Tweens.Count);

        private static int CountTree(Engine.Core.SceneObject obj)
        {
            var n = 1;
            for (var i = 0; i < obj.ChildCount; i++)
            {
                n += CountTree(obj.GetChild(i));
            }

            return n;
        }
    }

    private sealed class CountingGpu
    {
        private uint _next = 1;

        public int Live { get; private set; }

        internal Texture2D Upload(MipChain pixels)
        {
            Live++;
            return new Texture2D { Id = _next++, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1 };
        }

        public void Unload(Texture2D texture) => Live--;
    }

    /// <summary>Makes the textures a frame needs, as the window's renderer does before drawing.</summary>
    private sealed class PreparingRenderer(PictureTextures textures) : IFrameRenderer
    {
        public void Render(DrawList frame) => textures.Prepare(frame.Commands);
    }
}
