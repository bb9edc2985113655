using LittleBakery.Engine.Logging;

namespace LittleBakery.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls the method by name on every component of this object that handles it. With
    /// <paramref name="requireReceiver"/> a message nobody handles is logged as an error.
    /// Inactive objects receive nothing.
    /// </summary>
    public bool SendMessage(string method, object? argument = null, bool requireReceiver = false)
    {
        var handled = false;
        if (_activeInHierarchy && !IsDestroyed)
        {
            // Index loop: a handler may add components to this object.
            for (var i = 0; i < _components.Count; i++)
            {
                var c = _components[i];
                if (c.IsDestroyed)
                {
                    continue;
                }

                try
                {
                    handled |= c.OnMessage(method, argument);
                }
                catch (Exception ex)
                {
                    handled = true;
                    World.Log.Error($"{c.GetType().Name}.{method} on '{Path}': {ex}");
                }
            }
        }

        if (!handled && requireReceiver)
        {
            World.Log.Error($"SendMessage {method} has no receiver on '{Path}'");
        }

        return handled;
    }

    /// <summary>Sends the message to this object and every active object below it.</summary>
    public bool BroadcastMessage(string method, object? argument = null, bool requireReceiver = false)
    {
        var handled = SendMessage(method, argument, requireReceiver: false);
        foreach (var child in _children.ToArray())
        {
            handled |= child.BroadcastMessage(method, argument, requireReceiver: false);
        }

        if (!handled && requireReceiver)
        {
            World.Log.Error($"BroadcastMessage {method} has no receiver on '{Path}'");
        }

        return handled;
    }
}
