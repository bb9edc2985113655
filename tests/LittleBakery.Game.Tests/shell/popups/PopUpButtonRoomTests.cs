using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.Shell.PopUps;

/// <summary>The big buttons along the bottom of every pop-up the scenes build keep cream between them and the frame.</summary>
public sealed class PopUpButtonRoomTests
{
    /// <summary>The panel's frame takes the lowest 37 or so canvas units of a body; a button's lip wants some cream above that.</summary>
    private const float LeastRoom = 40f;

    /// <summary>The same frame runs up the sides, about 36 units wide.</summary>
    private const float LeastSideRoom = 56f;

    [Fact]
    public void Every_button_along_a_pop_ups_bottom_stands_clear_of_its_frame_below_and_at_the_sides()
    {
        var seen = new List<string>();
        var host = new HeadlessHost();
        GameSetup.Install(host.World);
        foreach (var scene in new[] { SceneNames.MainScene, SceneNames.CustomerScene, SceneNames.Gameplay1, SceneNames.Gameplay3, SceneNames.Gameplay4, SceneNames.MiniGame1, SceneNames.MiniGame2 })
        {
            GameSetup.PrepareDirectStart(host.World, scene);
            host.Start(scene);
            host.Step(3);
            foreach (var root in host.World.AllRoots())
            {
                Check(root, scene, seen);
            }
        }

        var message = AdsPopUps.Message(host.World, "Test", "Title", "A message");
        Check(message.Frame.Root, "adverts", seen);

        // The shop, the level's end, the daily reward, the repair choices and the buying pop-ups were all among them.
        Assert.Contains(seen, s => s.EndsWith("/" + ShopPopUp.ButtonWatchVideo, StringComparison.Ordinal));
        Assert.Contains(seen, s => s.EndsWith("/" + CustomerSceneLevelComplete.ButtonNext, StringComparison.Ordinal));
        Assert.Contains(seen, s => s.EndsWith("/" + Game.Economy.Daily.RewardsDaily.ButtonCollectName, StringComparison.Ordinal));
        Assert.Contains(seen, s => s.EndsWith("/" + AdsPopUps.OkName, StringComparison.Ordinal));
        Assert.True(seen.Count >= 12, string.Join(", ", seen));
    }

    private static void Check(SceneObject obj, string scene, List<string> seen)
    {
        if (obj.Rect is { AnchorMin.Y: 0f, AnchorMax.Y: 0f } rect && obj.GetComponent<Button>() is not null && obj.Parent?.Name is "Body" or "Panel")
        {
            var room = rect.AnchoredPosition.Y - (rect.SizeDelta.Y * rect.Pivot.Y);
            var popUp = obj.Parent;
            while (popUp.Parent is not null && popUp.Name is "Body" or "Panel" or "AnimationHolder")
            {
                popUp = popUp.Parent;
            }

            var where = scene + ": " + popUp.Name + "/" + obj.Name;
            Assert.True(room >= LeastRoom, $"{where} stands {room} above its pop-up's lower edge");
            if (obj.Parent.Rect is { } body && rect.AnchorMin.X == 0.5f)
            {
                var side = (body.SizeDelta.X / 2f) - MathF.Abs(rect.AnchoredPosition.X) - (rect.SizeDelta.X / 2f);
                Assert.True(side >= LeastSideRoom, $"{where} stands {side} from its pop-up's side");
            }

            seen.Add(where);
        }

        foreach (var child in obj.Children)
        {
            Check(child, scene, seen);
        }
    }
}
