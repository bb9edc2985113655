namespace LittleBakery.Engine.UI;

/// <summary>Fades a UI subtree and decides whether it takes touches.</summary>
public sealed class CanvasGroup : Core.Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, nothing in this subtree is hit by touches; when true its graphics can block them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;
}
