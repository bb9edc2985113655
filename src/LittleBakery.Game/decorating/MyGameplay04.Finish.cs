/*
 * Hands the cake over: btnFinishClicked stores the string built by FinishedCake in the game data,
 * marks the customer as served and starts the end menu, and bFinisClicked lets this happen once.
 * OrderTicks also calls FinishedCake while decorating goes on, so it must only read the cake and
 * change nothing.
 */
using System.Text;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Decorating;

/// <summary>The finish button: the finished-cake string for the customer scene to judge.</summary>
public sealed partial class MyGameplay04
{
    public const float FinishBlockSeconds = 1f;

    public void btnFinishClicked()
    {
        if (bFinisClicked)
        {
            return;
        }

        BlockInputFor(FinishBlockSeconds);
        if (bTutorial)
        {
            if (TutorialPhase != 14)
            {
                return;
            }

            NextPhase();
        }

        // Without a base there is no cake to serve; bFinisClicked stays false, so the button can
        // be tried again.
        if (CakeBase?.Sprite is null)
        {
            Sound?.Play_Sound(Sound.WrongIngredient);
            return;
        }

        PlayClick();
        var data = GameData;
        data.CustomerServed = true;
        data.FinishedCakeDecorations = FinishedCake();
        Log.Info("usedDecorations: " + data.FinishedCakeDecorations);
        bFinisClicked = true;
        StartEndMenu();
    }

    /// <summary>The base, the cream if shown, then the decorations from the last placed to the first, each followed by ";".</summary>
    public string FinishedCake()
    {
        var cake = new StringBuilder();
        if (CakeBase?.Sprite is { } basePicture)
        {
            cake.Append(basePicture.Name).Append(OrderString.Separator);
        }

        if (CakeFill?.Sprite is { } cream)
        {
            cake.Append(cream.Name).Append(OrderString.Separator);
        }

        for (var k = decorationsList.Count - 1; k >= 0; k--)
        {
            // CreateDecoration names each copy by counter, "*" and item id, so "3*m4_04" is
            // written as "m4_04"; a name without a star is written whole.
            var name = decorationsList[k].Name;
            var star = name.IndexOf('*', StringComparison.Ordinal);
            cake.Append(star >= 0 ? name[(star + 1)..] : name).Append(OrderString.Separator);
        }

        return cake.ToString();
    }
}
