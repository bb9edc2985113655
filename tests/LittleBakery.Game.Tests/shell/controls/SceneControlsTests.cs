/*
 * Sends the shared control messages to the main camera of four kinds of scene and checks which
 * ones are taken. `Answers` crosses the scenes with `Controls`, `Started` builds a fresh running
 * scene for a row, and the result of `SendToMainCamera` tells whether something there handled the
 * message.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Game.Shell;
using LittleBakery.Game.Tests.Customers;
using LittleBakery.Game.Tests.Map;
using LittleBakery.Game.Tests.Shell.Play;

namespace LittleBakery.Game.Tests.Shell.Controls;

/// <summary>The shared controls reach each scene's controller by message, and only the ones the scene has.</summary>
public sealed class SceneControlsTests
{
    public static TheoryData<string, string, bool> Answers
    {
        get
        {
            var data = new TheoryData<string, string, bool>();
            // Adds a row for each control, with true only for those listed, so four scenes by five
            // controls make 20 rows. A refused control is tested as much as a taken one.
            void Scene(string scene, params string[] answered)
            {
                foreach (var control in Controls)
                {
                    data.Add(scene, control, answered.Contains(control));
                }
            }

            Scene("customer", Controls);
            Scene("play", Controls);
            Scene("map", nameof(SceneControls.btnHomeClicked), nameof(SceneControls.ClosePopUpShop), nameof(SceneControls.btnShowHideBanner));
            Scene("reduced map", nameof(SceneControls.btnHomeClicked), nameof(SceneControls.ClosePopUpShop));
            return data;
        }
    }

    private static string[] Controls =>
    [
        nameof(SceneControls.btnHomeClicked), nameof(SceneControls.btnReplyClicked), nameof(SceneControls.btnLoadNextClicked),
        nameof(SceneControls.ClosePopUpShop), nameof(SceneControls.btnShowHideBanner),
    ];

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_scene_takes_exactly_its_shared_controls(string scene, string control, bool answered)
    {
        var world = Started(scene);

        // Without this, a scene lacking the component could pass its false rows for the wrong
        // reason.
        Assert.NotNull(world.MainCamera!.Object.GetComponent<SceneControls>());
        Assert.Equal(answered, world.SendToMainCamera(control));
    }

    private static World Started(string scene)
    {
        switch (scene)
        {
            case "customer":
                var customer = CustomerSceneRun.WithNewCustomer();
                return customer.World;
            case "play":
                return PlayStage.Started().World;
            // Both maps come here, and so would a mistyped scene name.
            default:
                var map = MapRun.Start(MapRun.Unlocked(4), reduced: scene == "reduced map");
                map.Host.RunFor(1f);
                return map.World;
        }
    }
}
