using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// When a scene has been left, gives back the textures of pictures nothing alive can show any more:
/// after the new scene's first frame (its pictures are textures by then), every texture that frame did
/// not draw and no object of the new scene or the surviving objects holds goes. Pictures every scene
/// shares stay, since the surviving objects or the new scene hold them.
/// </summary>
internal sealed class SceneTextureKeeper : IDisposable
{
    private readonly World _world;
    private readonly PictureTextures _textures;
    private readonly HashSet<int> _keep = [];
    private bool _sceneChanged;

    public SceneTextureKeeper(World world, PictureTextures textures)
    {
        _world = world;
        _textures = textures;
        _world.SceneChanged += OnSceneChanged;
    }

    /// <summary>Call after each frame is drawn; true on the first frame of a new scene, once its textures were sorted.</summary>
    public bool AfterFrame()
    {
        if (!_sceneChanged)
        {
            return false;
        }

        _sceneChanged = false;
        _keep.Clear();
        PicturesInUse.Collect(_world, _keep);
        foreach (ref readonly var c in _world.Draw.Commands)
        {
            if (c.SpriteId >= 0)
            {
                _keep.Add(c.SpriteId);
            }
        }

        _textures.ReleaseAllBut(_keep);
        return true;
    }

    public void Dispose() => _world.SceneChanged -= OnSceneChanged;

    private void OnSceneChanged(Scene scene) => _sceneChanged = true;
}
