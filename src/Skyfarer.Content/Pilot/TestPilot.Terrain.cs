using System.Numerics;
using Skyfarer.Game;

namespace Skyfarer.Content.Pilot;

// The pilot's eye for the ground ahead: away from the landing it never lets the aircraft's path
// come closer than a safe height to whatever solid lies under it in the next few seconds —
// hills, masts and roofs alike — climbing over them rather than flying into them.
public sealed partial class TestPilot
{
    /// <summary>Height an aeroplane keeps over anything solid along its path ahead; a helicopter, slower, keeps less.</summary>
    const float GroundClearance = 70f, HelicopterClearance = 30f;
    /// <summary>Seconds of flight ahead at which the ground is looked at.</summary>
    static readonly float[] LookAhead = { 1.5f, 3f, 5f, 8f };
    /// <summary>The ground ahead is looked at again after this many physics steps.</summary>
    const int LookEvery = 10;
    /// <summary>The looking rays start this far above the aircraft.</summary>
    const float RayStartAbove = 600f;
    /// <summary>The look straight ahead starts this far in front, clear of the aircraft itself.</summary>
    const float LookFromAhead = 25f;
    /// <summary>The looks straight ahead: along the nose and past either wing tip, in metres to the side.</summary>
    static readonly float[] LookSideways = { 0f, -12f, 12f };

    float highestGroundAhead = float.MinValue;
    int stepsSinceLook = LookEvery;

    /// <summary>
    /// The wanted height, raised where the ground ahead needs it — up to <paramref name="reach"/>
    /// metres ahead, so a checkpoint is not overflown for a hill behind it.
    /// </summary>
    float ClearOfTheGround(float wanted, Vector3 position, Vector3 velocity, float reach = float.PositiveInfinity)
    {
        if (++stepsSinceLook >= LookEvery)
        {
            stepsSinceLook = 0;
            highestGroundAhead = GroundAhead(position, velocity, reach);
        }
        return MathF.Max(wanted, highestGroundAhead + (helicopter is null ? GroundClearance : HelicopterClearance));
    }

    float GroundAhead(Vector3 position, Vector3 velocity, float reach)
    {
        var flat = Flat(velocity);
        float speed = flat.Length();
        float highest = float.MinValue;
        var physics = Runtime.Physics;
        foreach (float seconds in LookAhead)
        {
            if (speed * seconds > reach) break;
            highest = MathF.Max(highest, TopAt(position + flat * seconds, position.Y));
        }
        // Straight ahead along the path, the width of the wings: a mast or a roof too thin for the looks down to find.
        if (velocity.LengthSquared() > 1f)
        {
            var along = Vector3.Normalize(velocity);
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along) + new Vector3(1e-6f, 0f, 0f));
            float range = MathF.Min(reach, speed * LookAhead[^1]);
            foreach (float offset in LookSideways)
                if (physics.Raycast(position + along * LookFromAhead + side * offset, along, range, out var ahead) && !IsFlownThrough(ahead.Collider))
                    highest = MathF.Max(highest, TopAt(ahead.Point + along * 1.5f, position.Y));
        }
        return highest;
    }

    /// <summary>The height of whatever solid stands at a point's place on the map (its top, looked at from above).</summary>
    float TopAt(Vector3 at, float aircraftHeight)
    {
        var origin = new Vector3(at.X, aircraftHeight + RayStartAbove, at.Z);
        return Runtime.Physics.Raycast(origin, -Vector3.UnitY, RayStartAbove * 3f, out var hit) && !IsFlownThrough(hit.Collider) ? hit.Point.Y : float.MinValue;
    }

    /// <summary>A level's tunnel is there to be flown through, not over.</summary>
    static bool IsFlownThrough(Engine.Physics.Collider c) => c.Owner.CompareTag(Tags.TunnelRespawn);
}
