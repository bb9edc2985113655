/*
 * Opens the character preview scene without a window and checks that it shows characters 0 to 7
 * idling in a row, with the visible parts inside the camera's view. One test goes through
 * `GameSetup.Install` to see that the game registers the scene; the other registers it alone and
 * runs it for a second at several window sizes.
 */
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Tests.Customers;

public sealed class CharacterPreviewSceneTests
{
    [Fact]
    public void The_game_knows_the_preview_scene()
    {
        var host = new HeadlessHost();

        GameSetup.Install(host.World);

        Assert.True(host.World.HasScene(CharacterPreviewScene.Name));
        Assert.Equal("CharacterPreview", CharacterPreviewScene.Name);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void Shows_the_eight_characters_side_by_side_idling_inside_the_window(int width, int height)
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        CharacterPreviewScene.Register(host.World);
        host.Start(CharacterPreviewScene.Name);
        host.RunFor(1f);

        var camera = host.World.MainCamera!;
        var figures = host.World.FindObjectsOfType<ChangerCharacter>();
        // The view's half height stays 5 while its half width follows the window: about 8.9 at
        // 1280 by 720, but only 6.7 at 1024 by 768.
        Assert.Equal(5f, camera.OrthographicSize);
        Assert.Equal(8, figures.Count);
        for (var i = 0; i < figures.Count; i++)
        {
            // Relies on the figures being found in character order, which the position check below
            // confirms from left to right.
            Assert.Equal(host.World.Pictures.Get($"Characters/Character{i}", "head"), figures[i].CharacterReferences.head!.Sprite);
            Assert.True(figures[i].Object.GetChild(0).GetComponent<Animator>()!.IsInState(CustomerFigure.Idle));
        }

        var left = figures.Min(f => f.Object.Position.X);
        var right = figures.Max(f => f.Object.Position.X);
        Assert.True(figures.Zip(figures.Skip(1)).All(p => p.First.Object.Position.X < p.Second.Object.Position.X), "not in a row from 0 to 7");
        // Allocated once outside the loops, since stack memory is not released until the method
        // returns.
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var part in figures.SelectMany(f => f.Object.GetComponentsInChildren<SpriteRenderer>()))
        {
            part.GetWorldCorners(corners);
            foreach (var c in corners)
            {
                Assert.InRange(c.X, -camera.HalfWidth, camera.HalfWidth);
                Assert.InRange(c.Y, -camera.OrthographicSize, camera.OrthographicSize);
            }
        }

        // The outer figures must be more than half the view apart, so a row bunched up in the
        // middle fails.
        Assert.True(right - left > camera.HalfWidth, "the row does not use the width of the window");
        Assert.Empty(host.Log.Errors);
    }
}
