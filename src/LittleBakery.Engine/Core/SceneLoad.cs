namespace LittleBakery.Engine.Core;

/// <summary>A scene being loaded in the background; it is swapped in once done and allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }

    /// <summary>0 … 0.9 while loading, 1 once the scene has been swapped in.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>While false the loaded scene waits at 0.9 progress.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal int FramesWaited { get; set; }
}
