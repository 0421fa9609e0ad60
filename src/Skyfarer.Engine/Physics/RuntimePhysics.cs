using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine;

public sealed partial class Runtime
{
    PhysicsWorld? physics;

    /// <summary>The physics world of this runtime: ray tests, gravity, the simulation. Made on first use.</summary>
    public PhysicsWorld Physics
    {
        get
        {
            if (physics is null)
            {
                physics = GetSystem<PhysicsWorld>();
                if (physics is null)
                {
                    physics = new PhysicsWorld();
                    AddSystem(physics);
                }
            }
            return physics;
        }
    }
}
