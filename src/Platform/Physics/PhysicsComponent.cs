using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Physics;

/// <summary>A component that is in its scene's physics world exactly while its object is active.</summary>
public abstract class PhysicsComponent : Component
{
    /// <summary>The world it was last enlisted in (kept after delisting, so late reads still find it).</summary>
    private protected PhysicsWorld? World { get; private set; }

    /// <summary>The body it takes part in the world with, while it does.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>
    /// The body made for it, kept for the scene's life once made: a rigid body's moving body, or a collider's static
    /// body while no rigid body carries it.
    /// </summary>
    internal PhysicsBody? Own { get; set; }

    internal bool IsEnlisted { get; private set; }

    internal override void ObjectActivityChanged(bool active)
    {
        if (active == IsEnlisted) return;
        IsEnlisted = active;
        if (active)
        {
            World = PhysicsWorld.Of(Object.Scene);
            Enlist(World);
        }
        else if (World is not null)
        {
            Delist(World);
        }
    }

    private protected abstract void Enlist(PhysicsWorld world);

    private protected abstract void Delist(PhysicsWorld world);
}
