using System.Globalization;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Mixing;

/// <summary>
/// One supply slot of the bar, "IngredientBar" + the ingredient's number: how many portions of its
/// ingredient the bakery has left, and the "+" badge that offers a refill once it is empty.
/// </summary>
public sealed class BarIngredient : Component
{
    public const string NamePrefix = "IngredientBar";
    public const string ShowBuyIngredientsMenuMessage = "ShowBuyIngredientsMenu";

    public const string StopTrigger = "tStop";
    public const string EmptyTrigger = "NoMoreIngredients";
    public const string BuyTrigger = "BuyIngredient";

    /// <summary>The slot learns its maximum and stock this long after it starts.</summary>
    public const float ReadDelay = 0.05f;

    public sealed class ClassWide
    {
        /// <summary>The slots' buy buttons work; off while an ingredient is being added or flies back.</summary>
        public bool bButtonEnabled = true;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public int MaxIngredients;
    public int quantityOfIngredients;
    public TextRenderer? txtQuantity;
    public SceneObject? imgPlus;
    public SceneObject? imgPlusBG;

    /// <summary>The slot follows this object every frame.</summary>
    public SceneObject? IBPosition;

    public Ingredients ingType;

    public Animator? anim;

    public bool IsEmpty => quantityOfIngredients <= 0;

    private GameDataManager Data => GameDataManager.InitDataManager(World);

    public static string NameOf(Ingredients kind) => NamePrefix + (int)kind;

    /// <summary>Cuts the count to the maximum, shows the badge on an empty slot and the count in the text.</summary>
    public void SetData()
    {
        ShowBadge(false);
        if (quantityOfIngredients > MaxIngredients)
        {
            quantityOfIngredients = MaxIngredients;
        }

        if (quantityOfIngredients <= 0)
        {
            quantityOfIngredients = 0;
            ShowBadge(true);
        }

        if (txtQuantity is not null)
        {
            txtQuantity.Text = quantityOfIngredients.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Refills an empty slot: one portion, or to the top. A slot that still holds portions is left as it is.</summary>
    public void AddIngredients(bool bOne)
    {
        if (quantityOfIngredients <= 0)
        {
            var added = bOne ? Data.RefillIngredientAfterAdvert(ingType) : Data.RefillIngredientBought(ingType);
            if (added)
            {
                quantityOfIngredients = Data.GetRemaining(ingType);
            }
        }

        SetData();
    }

    /// <summary>Uses one portion; an empty slot only shakes.</summary>
    public void DecreaseQuantity()
    {
        if (quantityOfIngredients <= 0)
        {
            anim?.SetTrigger(EmptyTrigger);
        }
        else if (Data.UseIngredient(ingType))
        {
            quantityOfIngredients = Data.GetRemaining(ingType);
        }

        SetData();
    }

    public void TestQuantity()
    {
        if (quantityOfIngredients <= 0)
        {
            anim?.SetTrigger(EmptyTrigger);
        }

        SetData();
    }

    /// <summary>The slot's own button: an empty slot asks the scene for the refill pop-up.</summary>
    public void btnBuyIngredientClicked()
    {
        if (!Of(World).bButtonEnabled || quantityOfIngredients > 0)
        {
            return;
        }

        MySoundManager.ButtonClickIn(World);
        anim?.SetTrigger(BuyTrigger);
        World.SendToMainCamera(ShowBuyIngredientsMenuMessage, this);
    }

    /// <summary>A tap on a badge or similar that says "stop, not now".</summary>
    public void Refuse() => anim?.SetTrigger(StopTrigger);

    protected override void Start()
    {
        Of(World).bButtonEnabled = true;
        ShowBadge(false);
        anim ??= GetComponent<Animator>();
        Invoke(nameof(ReadStock), ReadStock, ReadDelay);
    }

    protected override void Update()
    {
        if (IBPosition is { IsDestroyed: false } place)
        {
            Object.Position = place.Position;
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(SetData):
                SetData();
                return true;
            case nameof(btnBuyIngredientClicked):
                btnBuyIngredientClicked();
                return true;
            default:
                return false;
        }
    }

    private void ReadStock()
    {
        MaxIngredients = Data.GetMax(ingType);
        quantityOfIngredients = Data.GetRemaining(ingType);
        SetData();
    }

    private void ShowBadge(bool on)
    {
        imgPlus?.SetActive(on);
        imgPlusBG?.SetActive(on);
    }
}
