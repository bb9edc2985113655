using LittleBakery.Engine.Core;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Decorating;

/// <summary>The bin: notes which decoration is over its trigger area, for the manipulator to throw away on release.</summary>
public sealed class DecorationDelete : Component
{
    public sealed class ClassWide
    {
        /// <summary>A decoration is over the bin.</summary>
        public bool bDelte;

        /// <summary>That decoration's name.</summary>
        public string sDelteName = "";
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    protected override void Start() => Of(World).bDelte = false;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Object.Tag != DecorationTemplates.DecorationTag)
        {
            return;
        }

        var shared = Of(World);
        shared.bDelte = true;
        shared.sDelteName = other.Object.Name;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        var shared = Of(World);
        if (other.Object.Name == shared.sDelteName)
        {
            shared.bDelte = false;
        }
    }
}
