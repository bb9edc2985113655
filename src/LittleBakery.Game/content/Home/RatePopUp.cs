/*
 * Builds the rate prompt's objects under the pop-up container and returns the Rate_Us component
 * that handles the answers. The frame comes first, because the component is added to its root and
 * the stars and buttons go inside it. Star taps and "No thanks" call that component directly,
 * while the "X" first tries a message to the main camera.
 */
using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy.Rate;

namespace LittleBakery.Game.Content;

/// <summary>
/// The rate prompt "PopUpRate": a question, five star slots "StarsHolder/StarBG1" … "StarBG5" each with its
/// lit star "Star1" … "Star5" (hidden until tapped), and a "No thanks" button. The store page is the build's.
/// </summary>
public static class RatePopUp
{
    public const string StarsHolderName = "StarsHolder";
    public const string ButtonNoThanks = "ButtonNoThanks";

    public const float StarSize = 112f;
    public const float StarGap = 14f;

    public static Rate_Us Build(World world, SceneObject popUps)
    {
        var frame = PopUpFrameBuilder.Build(world, popUps, Rate_Us.PopUpName, new PopUpFrameOptions
        {
            Title = "Do you like it?",
            BodySize = new Vector2(800f, 500f),
            Buttons = [new PopUpButton(ButtonNoThanks, "No thanks")],
        });

        // One address from the build's settings fills every platform's field, so the same page is
        // used on each.
        var store = GameSetup.Settings(world).StorePageAddress;
        var rate = frame.Root.AddComponent(new Rate_Us
        {
            rateUrlAndroid = store,
            rateUrlIOS = store,
            rateUrlWinPhone = store,
            rateUrlWinStore = store,
            rateUrlMAC = store,
        });

        var content = frame.ContentHolder;
        PopUpFrameBuilder.Label(world, "TextQuestion", content, new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(680f, 70f), "Tap a star to rate Little Bakery!", 38f);

        // Wide enough for the stars and the gaps between them: with five, 5 * 112 + 4 * 14 = 616.
        var stars = UiBuilder.Rect(world, StarsHolderName, content, new Vector2(0.5f, 0.5f), new Vector2(0f, -34f), new Vector2((StarSize * Rate_Us.StarCount) + (StarGap * (Rate_Us.StarCount - 1)), StarSize));
        for (var n = 1; n <= Rate_Us.StarCount; n++)
        {
            // A copy for the listener: a for loop's closures share n, so every star would
            // otherwise report the value left after the loop.
            var number = n;
            var name = n.ToString(CultureInfo.InvariantCulture);
            // Centre measured from the holder's left edge: 56 for star 1, 182 for star 2.
            var x = ((n - 1) * (StarSize + StarGap)) + (StarSize / 2f);
            var slot = UiBuilder.Rect(world, "StarBG" + name, stars, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(StarSize, StarSize));
            UiBuilder.Image(slot, Picture(world, MainScenePictures.StarSlot));
            slot.AddComponent<Button>().AddListener(() => rate.RateClicked(number));

            var star = UiBuilder.Stretch(world, "Star" + name, slot);
            // The lit star covers its slot, so it lets taps through to the slot's button.
            UiBuilder.Image(star, Picture(world, MainScenePictures.Star), raycast: false);
            star.SetActive(false);
        }

        frame.ButtonNamed(ButtonNoThanks).AddListener(() =>
        {
            ButtonClick(world);
            rate.NoThanks();
        });

        // The "X" declines nothing: it closes as the back key does.
        frame.CloseButton?.AddListener(() =>
        {
            ButtonClick(world);
            // The prompt is hidden directly only when the message reports false.
            if (!world.SendToMainCamera(Rate_Us.BackKeyEntry, null, requireReceiver: false))
            {
                rate.HideRateMenu(frame.Root);
            }
        });

        return rate;
    }

    /// <summary>
    /// Without a MenuManager in the world the click is silent.
    /// </summary>
    private static void ButtonClick(World world) => Shell.PopUps.MenuManager.Find(world)?.btnClicked_PlaySound();

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MainScenePictures.Sheet, name);
}
