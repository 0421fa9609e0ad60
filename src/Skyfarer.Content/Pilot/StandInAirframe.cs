/*
 * Builds a simple aircraft from box colliders and hands it to FlightTuning, which equips it for
 * the given index. The index also decides the shape: a helicopter gets solid skids and two rotors,
 * an aeroplane three wheel colliders. Build adds the result to no runtime itself, so that is left
 * to the caller.
 */
using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Content.Pilot;

/// <summary>A plain airframe (fuselage, wing, three wheels) carrying an aircraft's flight tuning.</summary>
public static class StandInAirframe
{
    public static SceneObject Build(int index, Vector3 position)
    {
        var root = new SceneObject($"Aircraft {index}") { Tag = "Player" };
        bool heli = FlightTuning.IsHelicopter(index);
        const float WheelRadius = 0.4f;
        const float GearDrop = 1.4f; // fuselage centre above the wheel hubs
        // The given position is the ground point: the root sits 1.4 + 0.4 + 0.05 = 1.85 above it,
        // leaving 0.05 of clearance.
        root.Transform.Position = position + new Vector3(0f, GearDrop + WheelRadius + 0.05f, 0f);
        var body = root.Add<RigidBody>();
        root.Add<BoxCollider>(b => b.Size = new Vector3(1.2f, 1.2f, heli ? 6f : 8f));
        var wing = new SceneObject("Wing", root);
        wing.Add<BoxCollider>(b => b.Size = heli ? new Vector3(2.5f, 0.6f, 2.5f) : new Vector3(10f, 0.2f, 1.6f));

        if (heli)
        {
            // Skids are solid: the helicopter feels the ground through its collisions.
            var skids = new SceneObject("Skids", root);
            // The box is centred at -1.4 - 0.4 + 0.1 = -1.7 and is 0.2 tall, so its underside is
            // at -1.8, level with the bottom of a wheel hanging at GearDrop.
            skids.Add<BoxCollider>(b => { b.Center = new Vector3(0f, -GearDrop - WheelRadius + 0.1f, 0f); b.Size = new Vector3(2.4f, 0.2f, 3.5f); });
        }
        var gear = new SceneObject("Wheels", root);
        // A helicopter loops over an empty array, so its "Wheels" object stays childless.
        foreach (var (name, at) in heli ? Array.Empty<(string, Vector3)>() : new[] { ("Nose", new Vector3(0f, -GearDrop, 2.6f)), ("Left", new Vector3(-1.4f, -GearDrop, -0.6f)), ("Right", new Vector3(1.4f, -GearDrop, -0.6f)) })
        {
            var wheel = new SceneObject(name, gear);
            // Mounted 0.3 above the hub's resting place, at -1.1, because suspension travel
            // extends down from here.
            wheel.Transform.LocalPosition = at + new Vector3(0f, 0.3f, 0f);
            wheel.Add<WheelCollider>(w => w.Radius = WheelRadius);
        }

        SceneObject? mainRotor = null, tailRotor = null;
        if (heli)
        {
            mainRotor = new SceneObject("Main rotor", root) { Tag = "Fan" };
            mainRotor.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            tailRotor = new SceneObject("Tail rotor", root) { Tag = "Fan" };
            tailRotor.Transform.LocalPosition = new Vector3(0.3f, 0.5f, -3.2f);
        }
        // Comes last, once the body, colliders and rotors exist; both rotors are null for an
        // aeroplane.
        FlightTuning.Equip(index, root, body, mainRotor, tailRotor);
        return root;
    }
}
