using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Customers;

/// <summary>The customer coming in (or found waiting) and the order bubble.</summary>
public sealed partial class NewCustomerScene
{
    /// <summary>Animation states of the figure.</summary>
    public const string StateArriving = "CharacterIArriving";
    public const string StateIdle = "CharacterIdle";
    public const string StateHappyDeparting = "CharacterHappyDeparting";

    /// <summary>Draws of the customer before taking whatever came (the same one, when only one is unlocked).</summary>
    public const int CustomerDraws = 100;

    public IEnumerator<Wait> WaitToShowCustomer()
    {
        if (Data.LastCustomerIndex == -1)
        {
            yield return Wait.ForSeconds(NewCustomerDelay);
        }

        yield return Wait.ForSeconds(ShowCustomerDelay);
        ShowCustomer();
        yield return Wait.ForSeconds(ShowCustomerDelay);
        statusBar?.SetPosition();
    }

    /// <summary>
    /// A new customer with a new order when none waits, else the waiting one, idle; then the bubble. Whatever
    /// goes wrong drops the customer and loads the scene again, so the player never faces a broken counter.
    /// </summary>
    public void ShowCustomer()
    {
        try
        {
            ShowCustomerSteps();
        }
        catch (Exception ex)
        {
            Log.Error($"{ShowCustomerFailure} ({ex.GetType().Name}: {ex.Message})");
            Data.LastCustomerIndex = -1;
            GoTo(SceneNames.CustomerScene);
        }
    }

    public IEnumerator<Wait> ShowCustomerOrder()
    {
        OrderSlots.RestorePositions(Slots, orderMenuDecorationsPositions);
        SetOrderImages();
        OrderSlots.Arrange(OrderSlotLayout.CustomerBubble, noCream, Level.MaxIngredientsPerCustomer, Slots);
        yield return Wait.ForSeconds(ShowOrderDelay);
        CustomerOrderMenu?.SetActive(true);
        if (!string.IsNullOrEmpty(Data.FinishedCakeDecorations))
        {
            StartSequence(WaitTestCustomerServed(), nameof(WaitTestCustomerServed));
        }
    }

    /// <summary>Puts the order's pictures in the bubble's slots.</summary>
    public void SetOrderImages()
    {
        menuItems ??= new _MenuItems(World);
        noCream = OrderSlots.SetOrderImages(World, menuItems.menuItemsDictionary, Data.CustomerOrder, Slots, ref ItemiSprites);
    }

    private void ShowCustomerSteps()
    {
        var data = Data;
        var customers = GameDataManager.Of(World).Customers;
        if (data.LastCustomerIndex == -1)
        {
            var shared = Shared;
            var c = shared.PrevCustomerIndex;
            for (var i = 0; i < CustomerDraws && c == shared.PrevCustomerIndex; i++)
            {
                c = World.Random.Range(0, Level.UnlockedCustomers);
            }

            data.LastCustomerIndex = c;
            Figure().ChangeCharacter(customers[c]);
            FigureAnimator().Play(StateArriving);
            CreateCakeOrder();
            data.CustomerServed = false;
            data.SaveCustomerAndOrder();
            PlaySound(s => s.CustomerArrival);
        }
        else if (data.LastCustomerIndex >= customers.Length)
        {
            Log.Warning($"NewCustomerScene: there is no customer {data.LastCustomerIndex}; a new one comes");
            data.LastCustomerIndex = -1;
            ShowCustomerSteps();
            return;
        }
        else
        {
            Figure().ChangeCharacter(customers[data.LastCustomerIndex]);
            FigureAnimator().Play(StateIdle);
        }

        StartSequence(ShowCustomerOrder(), nameof(ShowCustomerOrder));
    }

    private ChangerCharacter Figure() =>
        characterChanger is { IsDestroyed: false } figure ? figure : throw new InvalidOperationException("the scene has no customer figure");

    private Animator FigureAnimator() =>
        animChar is { IsDestroyed: false } animator ? animator : throw new InvalidOperationException("the customer figure has no animator");
}
