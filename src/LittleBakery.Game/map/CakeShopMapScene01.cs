using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;

namespace LittleBakery.Game.Map;

/// <summary>
/// The reduced map controller: the truck jumps to the chosen level and the customer scene loads after a fixed
/// pause; locked level buttons are simply switched off. It leaves the time scale and the back-key stack alone.
/// </summary>
public sealed class CakeShopMapScene01 : CakeShopMapController
{
    public const float LoadDelay = 1.5f;
    public const float ShopCloseBlockSeconds = 1.5f;
    public const float GlideStep = 0.001f;

    private const string WaitToLoadLevelName = "WaitToLoadLevel";

    public override void btnSelectLevelClicked(string name)
    {
        if (!TryChooseLevel(name))
        {
            return;
        }

        PutTruckOn(SelectedLevel);
        EnterIfLevelOneAgain();

        StartSequence(WaitToLoadLevel(), WaitToLoadLevelName);
        PlayClick();
    }

    public IEnumerator<Wait> WaitToLoadLevel()
    {
        yield return Wait.ForSeconds(LoadDelay);
        HideScene(SceneNames.CustomerScene);
    }

    protected override void SetUpLockedButton(SceneObject obj, Button button, string name)
    {
        // Switched off and left without a handler: the button and its name have nothing more to do.
        _ = obj;
        _ = name;
        button.Interactable = false;
    }

    protected override void PlaceTruckAtStart(string name) => PutTruckOn(SelectedLevel);

    /// <summary>Glides back a thousandth a frame and stays wherever it stops.</summary>
    public override IEnumerator<Wait> ScrollBackMap()
    {
        EndOfMapInterval = 0;
        prevScrollPosition = Position;
        while (Position > scrollPosition && Position <= prevScrollPosition + GlideStep)
        {
            Position -= GlideStep;
            prevScrollPosition = Position;
            yield return Wait.EndOfFrame;
        }

        EndOfMapInterval = 0;
    }

    public override void btnHomeClicked()
    {
        HideScene(SceneNames.MainScene);
        PlayClick();
    }

    public override void ClosePopUpShop()
    {
        BlockFor(ShopCloseBlockSeconds);
        Manager()?.ClosePopUpMenu(popUpShop);
        PlayClick();
        _ShopManager.Of(World).bShowShop = false;
    }

    private void PutTruckOn(int level)
    {
        if (Truck is not null && LevelButton(level) is { } button)
        {
            Truck.Position = button.Position;
        }
    }
}
