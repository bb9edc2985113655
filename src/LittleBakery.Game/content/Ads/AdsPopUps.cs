/*
 * Builds the pop-ups that sit on the advert overlay, which outlives scene changes. The grown-up
 * check and the message both start from the shared frame, which lays down a dim full-screen root,
 * a centred panel, a titled ribbon and a close button, and then add their own content to its
 * panel. Nothing here listens to a button or removes a pop-up: the caller gets the buttons and the
 * root back and has to see to both.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Content;

/// <summary>A calm pop-up on the advert overlay: a cream panel with a title and an "X".</summary>
public sealed record OverlayPopUp(SceneObject Root, SceneObject Panel, Button Close);

/// <summary>The grown-up check, the short messages and the thank-you card, drawn on the surviving advert overlay.</summary>
public static class AdsPopUps
{
    public const string GrownUpCheckName = "GrownUpCheck";
    public const string MessageName = "AdsMessage";
    public const string ThankYouName = "ThankYouCard";
    public const string QuestionName = "Question";
    public const string CloseName = "ButtonClose";
    public const string OkName = "ButtonOK";

    /// <summary>The name of number button <paramref name="n"/> (1 … 9).</summary>
    public static string NumberName(int n) => "Number" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds a new root under the overlay on each call, without looking for one of the same name.
    /// The ribbon and title scale with the panel's width, so a 780 wide panel gets a 624 wide
    /// ribbon and a 546 wide title box.
    /// </summary>
    public static OverlayPopUp Frame(World world, string name, string title, Vector2 size)
    {
        var root = UiBuilder.Stretch(world, name, AdvertCards.Overlay(world));
        // A plain colour without a picture; its alpha of 0.6 keeps the scene visible but dimmed
        // round the panel.
        UiBuilder.Image(root, null, new Color(0.18f, 0.1f, 0.06f, 0.6f));
        var panel = UiBuilder.Rect(world, "Panel", root, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        UiBuilder.Image(panel, PopUpFrameBuilder.Picture(world, PopUpFrameBuilder.PanelFor(size)), raycast: true);
        var ribbon = UiBuilder.Rect(world, "Ribbon", panel, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(size.X * 0.8f, 110f));
        UiBuilder.Image(ribbon, PopUpFrameBuilder.Picture(world, PopUpPictures.Ribbon), raycast: false);
        var text = UiBuilder.Rect(world, "Title", ribbon, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(size.X * 0.7f, 80f));
        var t = UiBuilder.Text(text, title, 46f, Color.White);
        t.OutlineColor = PopUpFrameBuilder.TitleOutline;
        t.OutlineWidth = 4f;
        var close = PopUpFrameBuilder.Icon(world, CloseName, panel, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(110f, 110f), PopUpPictures.ButtonClose);
        return new OverlayPopUp(root, panel, close);
    }

    /// <summary>The grown-up check: a sum written in words and nine big number buttons.</summary>
    public static (OverlayPopUp Frame, Button[] Numbers) GrownUpCheck(World world, string question)
    {
        var frame = Frame(world, GrownUpCheckName, "Ask a grown-up", new Vector2(780f, 520f));
        PopUpFrameBuilder.Label(world, QuestionName, frame.Panel, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(680f, 80f), question, 40f);
        var numbers = new Button[9];
        for (var i = 0; i < 9; i++)
        {
            // Five buttons go in the first row and four in the second, 128 apart, which leaves
            // gaps of 16 between buttons 112 wide. The second row shifts by half a step, 64, to
            // stay centred. Number 7 has i = 6, so column 1 and row 1, and lands at (-64, -128).
            var col = i % 5;
            var row = i / 5;
            var x = (col - 2f) * 128f + (row == 1 ? 64f : 0f);
            var y = 60f - (row * 128f);
            var obj = UiBuilder.Rect(world, NumberName(i + 1), frame.Panel, new Vector2(0.5f, 0.5f), new Vector2(x, y - 60f), new Vector2(112f, 112f));
            UiBuilder.Image(obj, AdvertCards.Picture(world, AdsPictures.NumberButton));
            var label = UiBuilder.Stretch(world, "Text", obj);
            var text = UiBuilder.Text(label, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 56f, Color.White);
            text.OutlineColor = Color.FromHex("#2F5D9A");
            text.OutlineWidth = 4f;
            // Index i holds the button for number i + 1, so a listener has to add one to get the
            // digit.
            numbers[i] = obj.AddComponent<Button>();
        }

        return (frame, numbers);
    }

    /// <summary>A short message with an "OK" button.</summary>
    public static (OverlayPopUp Frame, Button Ok) Message(World world, string name, string title, string message, string? picture = null)
    {
        var frame = Frame(world, name, title, new Vector2(720f, 460f));
        if (picture is not null)
        {
            var icon = UiBuilder.Rect(world, "Icon", frame.Panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(120f, 120f));
            UiBuilder.Image(icon, AdvertCards.Picture(world, picture), raycast: false);
        }

        // Without a picture the text sits just above the middle, at 30; with one it drops to -50
        // to make room for the icon centred at 50.
        PopUpFrameBuilder.Label(world, "TextMessage", frame.Panel, new Vector2(0.5f, 0.5f), new Vector2(0f, picture is null ? 30f : -50f), new Vector2(620f, 110f), message, 34f);
        var ok = PopUpFrameBuilder.BigButton(world, OkName, frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, PopUpFrameBuilder.ButtonRowY), "OK", new Vector2(240f, 100f));
        return (frame, ok);
    }
}
