/*
 * Turns touches on one supply picture into a drag, a pour or crack over the bowl, and a rise of
 * the scene's step. A press starts the drag, Update pulls the holder after the finger, and a
 * release glides it home. If the expected ingredient enters a trigger first, OnTriggerEnter marks
 * it used, takes stock, starts BreakEgg or AddMilk and raises the step in gp1. Those sequences
 * then own the holder, so the release that follows does nothing. Ingredients in one world share a
 * ClassWide, whose bEnableMove stops further pick-ups while one is being added.
 */
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Mixing;

/// <summary>
/// One ingredient on the supply bar. It sits on the ingredient's picture (which has the collider); the
/// picture's grandparent, the holder, is what moves, grows and plays the cracking or pouring. Dragged onto
/// the bowl while it is the one expected, it is added at once, before the finger lets go.
/// </summary>
public sealed class _Ingredient : Component
{
    /// <summary>
    /// These strings are looked up at run time: the spots and particles by object name, the
    /// triggers in the holder's animator. Renaming one here means renaming it in the scene or
    /// controller too.
    /// </summary>
    public const string EggSpot = "e1";
    public const string PourSpot = "e3";
    public const string CrackTrigger = "Crack";
    public const string PourTrigger = "Start";
    public const string ShakeTrigger = "Shake";
    public const string SaltParticlesName = "ParticleSystem";

    /// <summary>The holder never rises above this while dragged.</summary>
    public const float MaxHolderY = 1.6f;

    public const float DragScale = 1.3f;
    public const int DragOrder = 10;
    public const int RestOrder = 5;

    /// <summary>The part of the remaining way the holder moves each frame towards the finger.</summary>
    public const float Follow = 0.15f;

    /// <summary>A dropped ingredient glides home at this fraction per second (0.2 s).</summary>
    public const float ReturnSpeed = 5f;

    public static readonly Color UsedTint = new(0.9f, 0.9f, 0.9f, 0.7f);

    /// <summary>
    /// One instance per world, reached through Of, so a flag set by one ingredient or by
    /// MyGameplay01 holds for its neighbours as well.
    /// </summary>
    public sealed class ClassWide
    {
        /// <summary>The number of the expected ingredient while it is held; −1 otherwise.</summary>
        public int SelectedIngredientNo = -1;

        /// <summary>Ingredients may be picked up.</summary>
        public bool bEnableMove = true;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public int IngredientNo;
    /// <summary>
    /// Read from the picture in Start but later given to the holder, so the two must share a
    /// position at rest for the holder to return to where it began.
    /// </summary>
    public Vector3 StartPosition;

    /// <summary>Used in this batter.</summary>
    public bool bIskoriscen;

    public bool bDrag;
    public MyGameplay01? gp1;
    public float x;
    public float y;
    public Vector3 mousePosition;
    public BarIngredient? ingB;

    /// <summary>
    /// The latest glide home. It must be stopped before anything else moves the holder, or both
    /// would write its position in the same frames.
    /// </summary>
    private Sequence? _moveBack;

    public SceneObject Holder => Object.Parent?.Parent ?? Object;

    public SpriteRenderer? Picture => GetComponent<SpriteRenderer>();

    private ClassWide Shared => Of(World);

    private MySoundManager? Sound => MySoundManager.Instance(World);

    private bool MenuUp => gp1 is { bMenuVisible: true } || _ShopManager.Of(World).bShowShop || EventsPopUp.Of(World).bMenuVisible;

    /// <summary>A missing slot never holds the ingredient back.</summary>
    private bool HasStock => ingB is null || !ingB.IsEmpty;

    /// <summary>
    /// True implies that gp1 is set, which is what the gp1! uses in StartDrag and OnTriggerEnter
    /// rely on.
    /// </summary>
    private bool IsExpected => gp1 is not null && gp1.NextIngerdientNo == IngredientNo;

    public IEnumerator<Wait> MoveBack()
    {
        Shared.SelectedIngredientNo = -1;
        var holder = Holder;
        var from = holder.Position;
        var f = 0f;
        while (f < 1f)
        {
            f += ReturnSpeed * Time.DeltaTime;
            // Interpolates from a fixed start, so the speed is even: frames of 0.02 s add 0.1 each
            // and the glide takes about ten. The cap at 1 keeps a long frame from carrying the
            // holder past its place.
            holder.Position = Vector3.Lerp(from, StartPosition, MathF.Min(f, 1f));
            yield return Wait.NextFrame;
        }

        // The drawing order drops only on arrival, so the picture keeps its drag order while
        // gliding. A glide that is stopped early skips these last steps.
        SetOrder(RestOrder);
        holder.Position = StartPosition;
        BarIngredient.Of(World).bButtonEnabled = true;
    }

    /// <summary>The egg flies to "e1" and is cracked over the bowl.</summary>
    public IEnumerator<Wait> BreakEgg()
    {
        BarIngredient.Of(World).bButtonEnabled = false;
        // Blocks picking up any ingredient until MayMoveAgain gives the permission back near the
        // end.
        Shared.bEnableMove = false;
        gp1?.HidePointer();
        var target = SpotPosition(EggSpot);
        if (Sound is { } sound)
        {
            sound.Play_Sound(sound.EggBreak);
        }

        var holder = Holder;
        for (var f = 0.05f; ; f += 0.05f)
        {
            if (f >= 1f)
            {
                holder.Position = target;
                HolderAnimator?.SetTrigger(CrackTrigger);
                break;
            }

            // Each step covers a growing fraction of what is left, not of the whole way: 95%
            // remains after the first frame, 85.5% after the second, about 3% after the tenth. The
            // count is in frames, so the flight lasts longer at a lower frame rate.
            holder.Position = Vector3.Lerp(holder.Position, target, f);
            yield return Wait.NextFrame;
        }

        yield return Wait.ForSeconds(1f);
        // OnTriggerEnter has raised the step long before this wait ends, so SetIngredient runs
        // with the counter already past this ingredient.
        gp1?.SetIngredient();
        yield return Wait.ForSeconds(0.5f);
        holder.LocalScale = Vector3.One;
        SetOrder(RestOrder);
        holder.Position = StartPosition;
        Grey();
        yield return Wait.ForSeconds(0.01f);
        GoOn();
    }

    /// <summary>Every ingredient but the egg: flies to "e3", pours (the salt is shaken), and comes home.</summary>
    public IEnumerator<Wait> AddMilk()
    {
        BarIngredient.Of(World).bButtonEnabled = false;
        Shared.bEnableMove = false;
        gp1?.HidePointer();
        var target = SpotPosition(PourSpot);
        var holder = Holder;
        for (var f = 0.05f; ; f += 0.05f)
        {
            if (f >= 1f)
            {
                holder.Position = target;
                if (IngredientNo == (int)Ingredients.Salt)
                {
                    HolderAnimator?.SetTrigger(ShakeTrigger);
                    Object.Find(SaltParticlesName)?.GetComponent<ParticleEmitter>()?.Play();
                }
                else
                {
                    HolderAnimator?.SetTrigger(PourTrigger);
                }

                break;
            }

            holder.Position = Vector3.Lerp(holder.Position, target, f);
            yield return Wait.NextFrame;
        }

        yield return Wait.ForSeconds(0.3f);
        if (Sound is { } sound)
        {
            // Runs 0.3 s after the animation trigger; SetIngredient follows one second later, and
            // the way home starts two seconds after that.
            sound.Play_Sound(IngredientNo is (int)Ingredients.Milk or (int)Ingredients.Oil ? sound.LiquidIngredient : sound.PowderIngredient);
        }

        yield return Wait.ForSeconds(1f);
        gp1?.SetIngredient();
        yield return Wait.ForSeconds(2f);

        var start = holder.LocalScale;
        for (var f = 0.1f; ; f += 0.1f)
        {
            // Adding 0.1f repeatedly may land just under 1, so the small tolerance makes the tenth
            // value end the loop instead of allowing an eleventh pass.
            if (f >= 1f - 1e-4f)
            {
                holder.LocalScale = Vector3.One;
                SetOrder(RestOrder);
                holder.Position = StartPosition;
                Grey();
                BarIngredient.Of(World).bButtonEnabled = true;
                break;
            }

            holder.Position = Vector3.Lerp(holder.Position, StartPosition, f);
            // The size holds until f reaches 0.5 and then shrinks evenly. From a scale of 1.3 it
            // is 1.24 at f = 0.6 and 1.06 at f = 0.9.
            holder.LocalScale = Vector3.Lerp(start, Vector3.One, Math.Clamp((2f * f) - 1f, 0f, 1f));
            // Of the steps of 0.1 only the one near 0.7 falls in this range, so the hand and the
            // permission come back once, shortly before the holder is home. A range is used
            // because the sum is not exactly 0.7.
            if (f is > 0.66f and < 0.74f)
            {
                gp1?.NextPointer();
                gp1?.ShowPointer();
                MayMoveAgain();
            }

            yield return Wait.ForSeconds(0.02f);
        }

        yield return Wait.ForSeconds(0.01f);
    }

    protected override void Start()
    {
        StartPosition = Object.Position;
        gp1 ??= World.MainCamera?.GetComponent<MyGameplay01>();
        // The slot is found by its name plus this number. When none is found ingB stays null, and
        // HasStock then lets the ingredient be used without counting supplies.
        ingB ??= World.Find(BarIngredient.NamePrefix + IngredientNo)?.GetComponent<BarIngredient>();
    }

    protected override void Update()
    {
        if (!bDrag)
        {
            return;
        }

        var p = World.Input.PointerPosition;
        (x, y) = (p.X, p.Y);
        if (bIskoriscen || !Shared.bEnableMove || EventsPopUp.Of(World).bMenuVisible)
        {
            return;
        }

        var world = World.ScreenToWorld(p);
        mousePosition = new Vector3(world.X, MathF.Min(world.Y, MaxHolderY), 0f);
        var holder = Holder;
        // Closes 15% of the gap per frame, so the holder trails the finger: about 20% of the
        // distance remains after ten frames.
        holder.Position = Vector3.Lerp(holder.Position, mousePosition, Follow) with { Z = 0f };
    }

    protected override void OnPointerPress()
    {
        var shared = Shared;
        // The press has three outcomes: a drag when there is stock, the refill pop-up when the
        // slot is empty, and a refusal by the slot while a menu is up. With movement disabled and
        // no menu up, nothing happens.
        if (!bIskoriscen && !bDrag && shared.bEnableMove && HasStock && !MenuUp)
        {
            StartDrag();
            return;
        }

        if (!bDrag && shared.bEnableMove && !HasStock && !WoodSpoon.Of(World).bDrag && !MenuUp)
        {
            if (Sound is { } sound)
            {
                sound.Play_Sound(sound.NoMoney);
            }

            // ingB cannot be null here, because HasStock is false only for a slot that exists and
            // is empty.
            ingB!.TestQuantity();
            World.SendToMainCamera(BarIngredient.ShowBuyIngredientsMenuMessage, ingB);
            return;
        }

        if (MenuUp)
        {
            ingB?.Refuse();
        }
    }

    protected override void OnPointerRelease()
    {
        // An ingredient already added is being moved by its own sequence; sending it home from
        // here would fight that.
        if (bIskoriscen || !bDrag)
        {
            return;
        }

        var holder = Holder;
        var touch = World.ScreenToWorld(World.Input.PointerPosition);
        // The holder lags behind the finger, so it first jumps to the touch point; MoveBack reads
        // its start from there.
        holder.Position = new Vector3(touch, holder.Position.Z);
        holder.LocalScale = Vector3.One;
        StopMoveBack();
        _moveBack = StartSequence(MoveBack(), nameof(MoveBack));
        bDrag = false;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        // Neither the other collider nor bDrag is checked, so the expected ingredient also counts
        // when it enters while gliding home. That is why the glide is stopped below.
        if (!IsExpected || bIskoriscen)
        {
            return;
        }

        // Set before anything else so that a second trigger entry cannot take stock or raise the
        // step again.
        bIskoriscen = true;
        bDrag = false;
        StopMoveBack();
        ingB?.DecreaseQuantity();
        if (IngredientNo == (int)Ingredients.Egg)
        {
            StartSequence(BreakEgg(), nameof(BreakEgg));
        }
        else
        {
            if (GetComponent<Collider2D>() is { } own)
            {
                own.Enabled = false;
            }

            StartSequence(AddMilk(), nameof(AddMilk));
        }

        // Makes the next number the expected one. After ingredient 6 the counter reaches 7, which
        // is StirStep, and no ingredient matches any more.
        gp1!.NextIngerdientNo++;
    }

    private Animator? HolderAnimator => Holder.GetComponent<Animator>();

    private void StartDrag()
    {
        bDrag = true;
        var holder = Holder;
        var touch = World.ScreenToWorld(World.Input.PointerPosition);
        StopMoveBack();
        holder.Position = new Vector3(touch, holder.Position.Z);
        holder.LocalScale = new Vector3(DragScale, DragScale, 1f);
        SetOrder(DragOrder);
        var sound = Sound;
        // A wrong ingredient can still be dragged about; it gets a different sound, no goal hint
        // and no selected number, and OnTriggerEnter ignores it.
        if (IsExpected)
        {
            Shared.SelectedIngredientNo = IngredientNo;
            gp1!.GoalPointer();
            if (sound is not null)
            {
                sound.Play_Sound(sound.Ingredient);
            }
        }
        else if (sound is not null)
        {
            sound.Play_Sound(sound.WrongIngredient);
        }
    }

    private void GoOn()
    {
        gp1?.NextPointer();
        gp1?.ShowPointer();
        MayMoveAgain();
        BarIngredient.Of(World).bButtonEnabled = true;
    }

    // The order window holds the scene's menu flag while it is open; the ingredients move again anyway.
    private void MayMoveAgain()
    {
        // Under any other menu the permission stays off, and SetMoveElements in MyGameplay01 can
        // set it again from the current step.
        if (gp1 is { bMenuVisible: false } || _DisplayCustomerOrder.Of(World).bVisible)
        {
            Shared.bEnableMove = true;
        }
    }

    private void Grey()
    {
        if (Picture is { } picture)
        {
            picture.Color = UsedTint;
        }
    }

    private void SetOrder(int order)
    {
        if (Picture is { } picture)
        {
            picture.SortingOrder = order;
        }
    }

    private Vector3 SpotPosition(string name)
    {
        if (World.Find(name) is { } spot)
        {
            // Keeps the holder's own depth, so the flight changes only x and y.
            return spot.Position with { Z = Holder.Position.Z };
        }

        Log.Warning($"_Ingredient {IngredientNo}: no spot \"{name}\" over the bowl; it is added where it is");
        // With the target equal to the current place, the flight loop runs without moving and the
        // rest of the sequence still completes.
        return Holder.Position;
    }

    private void StopMoveBack()
    {
        if (_moveBack is { IsRunning: true })
        {
            StopSequence(_moveBack);
        }
    }
}
