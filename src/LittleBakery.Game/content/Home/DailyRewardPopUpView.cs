using System.Globalization;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>
/// The daily reward's extra looks, beside its controller: a "Tomorrow" tag on the next day's card while the
/// pop-up is open, and today's card ticked and the button faded once it is collected, by the button or by the back key.
/// </summary>
public sealed class DailyRewardPopUpView : Component
{
    public const float SpentButtonAlpha = 0.55f;

    public RewardsDaily? reward;

    private bool _taggedTomorrow;
    private bool _tickedToday;

    protected override void Update()
    {
        if (reward is not { IsDestroyed: false })
        {
            return;
        }

        var day = RewardsDaily.Of(World).LevelReward;
        if (!_taggedTomorrow && GetComponent<GameMenu>() is { IsOpen: true })
        {
            _taggedTomorrow = true;

            // After day 6 the cycle starts again, which is no news worth a tag.
            if (day is >= 1 and < RewardsDaily.DaysInCycle)
            {
                Slot(day + 1)?.Find(DailyRewardPopUp.TomorrowName)?.SetActive(true);
            }
        }

        if (!_tickedToday && reward.bCollected)
        {
            _tickedToday = true;
            Slot(day)?.GetComponent<Animator>()?.SetTrigger(RewardsDaily.EnableImageTrigger);

            // Spent: it no longer looks like something to tap while the present is shown.
            if (Object.FindDeep(RewardsDaily.ButtonCollectName)?.GetComponent<CanvasGroup>() is { } button)
            {
                button.Alpha = SpentButtonAlpha;
            }
        }
    }

    private SceneObject? Slot(int day) => Object.FindDeep(RewardsDaily.DaySlotPrefix + day.ToString(CultureInfo.InvariantCulture));
}
