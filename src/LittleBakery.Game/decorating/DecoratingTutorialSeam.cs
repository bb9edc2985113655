namespace LittleBakery.Game.Decorating;

/// <summary>
/// What the decorating scene asks of its tutorial, a component on the main camera next to the controller.
/// With none there the scene plays as for a player who has done the tutorial.
/// </summary>
public interface IDecoratingTutorialSteps
{
    /// <summary>The controller's "TutorialSteps" with 1 when the scene has started; only step 1 starts anything.</summary>
    void TutorialSteps(int tutStep);
}
