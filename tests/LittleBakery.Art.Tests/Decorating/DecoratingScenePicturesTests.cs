/*
 * Runs the decorating scene in a headless host and checks that the standard picture library has a
 * recipe for each sprite the scene holds. Sprites are gathered from both sprite renderers and UI
 * images, inactive ones too, and then looked up by sheet and name.
 */
using LittleBakery.Art.Pictures;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Decorations;

/// <summary>Every picture the decorating scene shows, switched-off parts and a decorated cake included, is painted by the art.</summary>
public sealed class DecoratingScenePicturesTests
{
    private static readonly PictureLibrary Library = PictureLibrary.CreateStandard();

    [Fact]
    public void Every_picture_the_scene_asks_for_exists()
    {
        var host = new HeadlessHost();
        GameSetup.Install(host.World);
        host.World.LoadSceneNow(DecoratingScene.PreviewName);
        // The scene gets six seconds of game time before its sprites are gathered, so that objects
        // made after loading count too.
        host.RunFor(6f);

        var sprites = host.World.FindObjectsOfType<SpriteRenderer>(includeInactive: true).Select(r => r.Sprite)
            .Concat(host.World.FindObjectsOfType<UiImage>(includeInactive: true).Select(i => i.Sprite))
            .OfType<Sprite>()
            .Distinct()
            .ToList();

        // Assert.All passes on an empty list, so these two checks first prove that scene pictures
        // and decorations were really found.
        Assert.Contains(sprites, s => s.Sheet == DecoratingPictures.Sheet);
        Assert.Contains(sprites, s => s.Sheet == "Decorations/FruitsAndStickers");
        Assert.All(sprites, s => Assert.True(Library.TryGet(s.Sheet, s.Name, out _), $"{s.Sheet}/{s.Name} is not painted"));
    }
}
