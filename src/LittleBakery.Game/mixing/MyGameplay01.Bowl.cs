using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Mixing;

/// <summary>What each step shows in the bowl, the batter's turning, and the bowl's wear.</summary>
public sealed partial class MyGameplay01
{
    public const string MilkTrigger = "insertMilk";

    /// <summary>The separate layers go this long after the batter first shows.</summary>
    public const float HideMixSeconds = 0.31f;

    /// <summary>Seconds after the oil before the spoon may be taken.</summary>
    public const float SpoonAfterOil = 2f;

    public const string CircleParameter = "circle";

    /// <summary>The batter's look for the second to the sixth circuit.</summary>
    public static string PhaseTrigger(int phase) => "phase0" + phase;

    /// <summary>Shows what the step just reached means in the bowl (called right after the counter rose).</summary>
    public void SetIngredient()
    {
        switch (NextIngerdientNo)
        {
            case 1:
                Show(bowlF1?.Object);
                break;
            case 2:
                Show(bowlF2);
                bowlF2?.GetComponent<Engine.Animation.Animator>()?.SetTrigger(MilkTrigger);
                break;
            case 3:
                Show(bowlF3?.Object);
                break;
            case 4:
                Show(bowlF3b?.Object);
                break;
            case 5:
                Show(bowlF4?.Object);
                break;
            case 7:
                Show(bowlF5);
                GameData.SetGameplay1Data();
                StartSequence(WaitGoalPointer(), nameof(WaitGoalPointer));
                break;
            case 9:
                StartSequence(HideMix(), nameof(HideMix));
                Show(bowlF6);
                AnimBowl6?.SetTrigger(PhaseTrigger(1));
                break;
            case >= 10 and <= 13:
                AnimBowl6?.SetTrigger(PhaseTrigger(NextIngerdientNo - 8));
                break;
            case >= DoneStep:
                bSpoonEneabled = false;
                spoon?.ReturnSpoonToStartPlace();
                StartEndMenu();
                break;
        }
    }

    /// <summary>The spoon asks for the batter to turn by <paramref name="direction"/> × 45°.</summary>
    public void AddDoughRotation(int direction)
    {
        if (bowlF6 is { } batter)
        {
            NextRotatrion = batter.LocalRotation + (direction * DoughTurnDegrees);
        }
    }

    public IEnumerator<Wait> HideMix()
    {
        yield return Wait.ForSeconds(HideMixSeconds);
        bowlF1?.Object.SetActive(false);
        bowlF2?.SetActive(false);
        bowlF3?.Object.SetActive(false);
        bowlF3b?.Object.SetActive(false);
        bowlF4?.Object.SetActive(false);
        bowlF5?.SetActive(false);
    }

    /// <summary>After the oil the hand shows the stirring; the spoon may be taken 2 s later, if it is whole.</summary>
    public IEnumerator<Wait> WaitGoalPointer()
    {
        SetCircle(true);
        yield return Wait.ForSeconds(SpoonAfterOil);
        EnableSpoon();
    }

    // ---- the bowl's wear -------------------------------------------------------------------------

    /// <summary>On a bowl level the bowl breaks once, on entering; then the intact or the cracked bowl shows.</summary>
    public void SetBowl()
    {
        var data = GameData;
        data.ApplyBowlBreaking();
        var broken = data.PolomljenaCinija == 0;
        SetBowlButton(broken);
        BrokenBowlSpriteRenderer?.Object.SetActive(broken);
        NewBowlSpriteRenderer?.Object.SetActive(!broken);
        if (PrethodniMeni.Length > 0)
        {
            Ingredients.bEnableMove = true;
            bSpoonEneabled = false;
            PrethodniMeni = "";
        }
    }

    /// <summary>A bought or rewarded bowl; it does not break again in this level.</summary>
    public void NewBowl()
    {
        BrokenBowlSpriteRenderer?.Object.SetActive(false);
        NewBowlSpriteRenderer?.Object.SetActive(true);
        SetBowlButton(false);
        GameData.TakeNewBowl();
        HidePointer();
    }

    private void HideBowlButton()
    {
        SetBowlButton(false);
        PlaceBowlButton();
    }

    private void SetBowlButton(bool on)
    {
        if (btnBowl is null)
        {
            return;
        }

        btnBowl.Enabled = on;
        btnBowl.Interactable = on;
        btnBowl.Object.SetActive(on);
    }

    /// <summary>The button sits on the cracked bowl wherever the camera shows it.</summary>
    private void PlaceBowlButton()
    {
        if (btnBowl?.Object is not { } button || (bowlButtonSpot ?? BrokenBowlSpriteRenderer?.Object) is not { } bowl || World.MainCamera is not { } camera
            || button.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(new Vector2(bowl.Position.X, bowl.Position.Y));
        button.Position = new Vector3(canvas.ScreenToCanvas(screen), button.Position.Z);
    }

    private static void Show(SceneObject? layer) => layer?.SetActive(true);
}
