using LittleBakery.Engine.Logging;
using System.Collections.Immutable;
using LittleBakery.Engine.Core;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Ads;

/// <summary>
/// The grown-up check before any outside address: a sum in words with nine number buttons. The right answer
/// runs the action; a wrong one, the "X" or the back key closes the check and runs nothing.
/// </summary>
public sealed class GrownUpCheck : Component
{
    private static readonly ImmutableArray<string> Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    private Action? _passed;
    private bool _disabledEsc;

    public int Answer { get; private set; }

    public string Question { get; private set; } = "";

    /// <summary>The check on show, if any.</summary>
    public static GrownUpCheck? Shown(World world) =>
        AdvertCards.Overlay(world).Find(AdsPopUps.GrownUpCheckName)?.GetComponent<GrownUpCheck>();

    /// <summary>Shows the check; a check already on show is replaced.</summary>
    public static GrownUpCheck Ask(World world, Action passed)
    {
        Shown(world)?.Close();

        // Two numbers whose sum is 3 … 9, drawn from the game's seeded source.
        var a = world.Random.Range(1, 6);
        var b = world.Random.Range(2, 5);
        var question = $"What is {Words[a]} plus {Words[b]}?";
        var (frame, numbers) = AdsPopUps.GrownUpCheck(world, question);
        var check = frame.Root.AddComponent<GrownUpCheck>();
        check._passed = passed;
        check.Answer = a + b;
        check.Question = question;
        frame.Close.AddListener(() =>
        {
            MySoundManager.ButtonClickIn(world);
            check.Close();
        });
        for (var i = 0; i < numbers.Length; i++)
        {
            var n = i + 1;
            numbers[i].AddListener(() => check.Choose(n));
        }

        if (MenuManager.Find(world) is { bDisableEsc: false } manager)
        {
            manager.bDisableEsc = true;
            check._disabledEsc = true;
        }

        return check;
    }

    public void Choose(int number)
    {
        MySoundManager.ButtonClickIn(World);
        var passed = number == Answer ? _passed : null;
        if (passed is null)
        {
            Log.Info("Grown-up check: not answered; nothing opened");
        }

        Close();
        passed?.Invoke();
    }

    public void Close()
    {
        _passed = null;
        if (_disabledEsc && MenuManager.Find(World) is { IsDestroyed: false } manager)
        {
            // Still locked for this frame's back key, which may have been ours.
            manager.StartSequence(manager.DisableEsc(), nameof(MenuManager.DisableEsc));
            _disabledEsc = false;
        }

        World.Destroy(Object);
    }

    protected override void Update()
    {
        if (World.Input.BackKeyDown)
        {
            Close();
        }
    }
}
