using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Menu;

/// <summary>What the hangar holds for the menu: its scenery root, the aircraft models (index = aircraft index) and the point the camera circles.</summary>
sealed record HangarObjects(SceneObject Root, SceneObject[] Models, SceneObject Pivot);

/// <summary>
/// The hangar behind the menu: a lit hall with a turntable in the middle, its doors open on the
/// apron and the sky, ceiling lamps, trusses and a few crates and drums along the walls; on the
/// turntable every aircraft of the garage, hidden but the selected one. The models are scaled to
/// one size so each fills the view the same. The walls, floor and ceiling are solid for the
/// camera's line of sight.
/// </summary>
static class Hangar
{
    /// <summary>The longer of a model's wingspan and length, in metres, once it stands in the hangar.</summary>
    public const float DisplaySpan = 17f;
    /// <summary>Height above the floor of the point the camera circles.</summary>
    public const float PivotHeight = 2.6f;
    const float HalfWidth = 50f, Height = 26f, TurntableTop = 0.25f;
    const float DoorHalfWidth = 21f, DoorHeight = 17f;

    static readonly Color Floor = Color.FromHex("#474D55"), Wall = Color.FromHex("#74839A"), Rib = Color.FromHex("#5A6779"),
        Skirting = Color.FromHex("#343D48"), Ceiling = Color.FromHex("#363D46"), Truss = Color.FromHex("#6E7780"),
        Turntable = Color.FromHex("#707985"), TurntableRim = Color.FromHex("#2E343B"), Line = Color.FromHex("#F2C230"),
        Crate = Color.FromHex("#8A6A45"), CrateFrame = Color.FromHex("#5E462C"), Drum = Color.FromHex("#B8362E"), Apron = Color.FromHex("#7E8084"),
        Grass = Color.FromHex("#6E9F48"), Lamp = Color.FromHex("#FFF4DC");

    public static HangarObjects Build(SceneObject parent, IReadOnlyList<AircraftDefinition> fleet)
    {
        var root = new SceneObject("Hangar", parent);
        var shared = new Material("Hangar", Color.White);
        Solid(root, "Floor", new Vector3(HalfWidth * 2f, 0.4f, HalfWidth * 2f), new Vector3(0, -0.2f, 0), Floor, shared);
        Solid(root, "Ceiling", new Vector3(HalfWidth * 2f, 0.6f, HalfWidth * 2f), new Vector3(0, Height + 0.3f, 0), Ceiling, shared);
        Walls(root, shared);
        Decor(root, shared);
        Lamps(root);
        Outside(root, shared);

        var display = new SceneObject("Aircraft", root);
        var models = new SceneObject[fleet.Count];
        for (int i = 0; i < models.Length; i++) models[i] = Model(display, fleet[i]);
        var pivot = new SceneObject("Camera pivot", root);
        pivot.Transform.Position = new Vector3(0, PivotHeight, 0);
        return new HangarObjects(root, models, pivot);
    }

    /// <summary>A static box that is seen and blocks the camera's view.</summary>
    static void Solid(SceneObject parent, string name, Vector3 size, Vector3 at, Color colour, Material material)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        o.Add<MeshRenderer>(r => { r.Mesh = new MeshBuilder().Box(size, colour).Build(name); r.SharedMaterial = material; });
        o.Add<BoxCollider>(c => c.Size = size);
    }

    /// <summary>Four walls of panels with ribs and a dark skirting; the far wall has the open doors.</summary>
    static void Walls(SceneObject root, Material material)
    {
        const float T = 0.6f;
        Solid(root, "Wall front", new Vector3(HalfWidth * 2f, Height, T), new Vector3(0, Height / 2f, HalfWidth), Wall, material);
        Solid(root, "Wall left", new Vector3(T, Height, HalfWidth * 2f), new Vector3(-HalfWidth, Height / 2f, 0), Wall, material);
        Solid(root, "Wall right", new Vector3(T, Height, HalfWidth * 2f), new Vector3(HalfWidth, Height / 2f, 0), Wall, material);
        float side = HalfWidth - DoorHalfWidth;
        Solid(root, "Wall back left", new Vector3(side, Height, T), new Vector3(-(DoorHalfWidth + side / 2f), Height / 2f, -HalfWidth), Wall, material);
        Solid(root, "Wall back right", new Vector3(side, Height, T), new Vector3(DoorHalfWidth + side / 2f, Height / 2f, -HalfWidth), Wall, material);
        Solid(root, "Door header", new Vector3(DoorHalfWidth * 2f, Height - DoorHeight, T), new Vector3(0, (Height + DoorHeight) / 2f, -HalfWidth), Wall, material);

        var b = new MeshBuilder();
        const float Inset = HalfWidth - T;
        for (float x = -HalfWidth + 5f; x < HalfWidth; x += 7.5f)
        {
            b.Box(new Vector3(1f, Height, 0.5f), Rib, MeshBuilder.At(new Vector3(x, Height / 2f, Inset)));
            b.Box(new Vector3(0.5f, Height, 1f), Rib, MeshBuilder.At(new Vector3(-Inset, Height / 2f, x)));
            b.Box(new Vector3(0.5f, Height, 1f), Rib, MeshBuilder.At(new Vector3(Inset, Height / 2f, x)));
            if (MathF.Abs(x) > DoorHalfWidth + 0.5f) b.Box(new Vector3(1f, Height, 0.5f), Rib, MeshBuilder.At(new Vector3(x, Height / 2f, -Inset)));
        }
        b.Box(new Vector3(HalfWidth * 2f, 2.4f, 0.3f), Skirting, MeshBuilder.At(new Vector3(0, 1.2f, Inset)));
        b.Box(new Vector3(0.3f, 2.4f, HalfWidth * 2f), Skirting, MeshBuilder.At(new Vector3(-Inset, 1.2f, 0)));
        b.Box(new Vector3(0.3f, 2.4f, HalfWidth * 2f), Skirting, MeshBuilder.At(new Vector3(Inset, 1.2f, 0)));
        // The door panels slid aside, and their rails.
        foreach (float sx in new[] { -1f, 1f })
            b.Box(new Vector3(8f, DoorHeight, 0.4f), Rib, MeshBuilder.At(new Vector3(sx * (DoorHalfWidth + 4f), DoorHeight / 2f, -Inset - 0.6f)));
        b.Box(new Vector3(DoorHalfWidth * 2f + 20f, 0.6f, 0.6f), Truss, MeshBuilder.At(new Vector3(0, DoorHeight + 0.3f, -Inset)));
        Seen(root, "Wall details", b, material);
    }

    /// <summary>The turntable, the painted stand around it, the trusses and a few things left along the walls.</summary>
    static void Decor(SceneObject root, Material material)
    {
        var b = new MeshBuilder();
        b.Cylinder(11.6f, TurntableTop - 0.02f, TurntableRim, 48, transform: MeshBuilder.At(new Vector3(0, (TurntableTop - 0.02f) / 2f, 0)));
        b.Cylinder(11f, TurntableTop, Turntable, 48, transform: MeshBuilder.At(new Vector3(0, TurntableTop / 2f, 0)));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var across = new Vector3(dir.Z, 0, -dir.X);
            b.Box(new Vector3(MathF.Abs(across.X) * 30f + 0.35f, 0.03f, MathF.Abs(across.Z) * 30f + 0.35f), Line, MeshBuilder.At(dir * 15f + new Vector3(0, 0.015f, 0)));
        }
        for (float z = -40f; z <= 40f; z += 10f)
            b.Box(new Vector3(HalfWidth * 2f, 0.8f, 0.6f), Truss, MeshBuilder.At(new Vector3(0, Height - 1.2f, z)));
        for (float x = -40f; x <= 40f; x += 20f)
            b.Box(new Vector3(0.5f, 0.5f, HalfWidth * 2f), Truss, MeshBuilder.At(new Vector3(x, Height - 2f, 0)));

        foreach (var (at, turn) in new[] { (new Vector3(-40f, 0, 38f), 10f), (new Vector3(-36f, 0, 40f), -5f), (new Vector3(38f, 0, -30f), 20f), (new Vector3(-42f, 0, -20f), 0f) })
        {
            b.Box(new Vector3(3f, 2.4f, 3f), Crate, MeshBuilder.At(at + new Vector3(0, 1.2f, 0), new Vector3(0, turn, 0)));
            b.Box(new Vector3(3.1f, 0.3f, 3.1f), CrateFrame, MeshBuilder.At(at + new Vector3(0, 2.35f, 0), new Vector3(0, turn, 0)));
            b.Box(new Vector3(3.1f, 0.3f, 3.1f), CrateFrame, MeshBuilder.At(at + new Vector3(0, 0.15f, 0), new Vector3(0, turn, 0)));
        }
        foreach (var at in new[] { new Vector3(41f, 0, 36f), new Vector3(43f, 0, 38.5f), new Vector3(40f, 0, 40f), new Vector3(-43f, 0, 2f) })
            b.Cylinder(0.8f, 1.9f, Drum, 14, transform: MeshBuilder.At(at + new Vector3(0, 0.95f, 0)));
        Seen(root, "Hangar details", b, material);
    }

    /// <summary>Lamp panels under the ceiling that light themselves.</summary>
    static void Lamps(SceneObject root)
    {
        var b = new MeshBuilder();
        for (float x = -30f; x <= 30f; x += 15f)
            for (float z = -30f; z <= 30f; z += 15f)
                b.Box(new Vector3(7f, 0.25f, 1.6f), Lamp, MeshBuilder.At(new Vector3(x, Height - 2.5f, z)));
        Seen(root, "Lamps", b, new Material("Lamp", Color.White) { Unlit = true });
    }

    /// <summary>The apron in front of the doors and the grass beyond it.</summary>
    static void Outside(SceneObject root, Material material)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(260f, 0.2f, 160f), Apron, MeshBuilder.At(new Vector3(0, -0.12f, -HalfWidth - 80f)));
        b.Box(new Vector3(1600f, 0.2f, 1400f), Grass, MeshBuilder.At(new Vector3(0, -0.3f, -HalfWidth - 700f)));
        b.Box(new Vector3(0.5f, 0.03f, 150f), Line, MeshBuilder.At(new Vector3(0, 0.0f, -HalfWidth - 80f)));
        Seen(root, "Apron", b, material);
    }

    static void Seen(SceneObject parent, string name, MeshBuilder parts, Material material)
    {
        var o = new SceneObject(name, parent);
        o.Add<MeshRenderer>(r => { r.Mesh = parts.Build(name); r.SharedMaterial = material; });
    }

    /// <summary>One aircraft as it stands on the turntable, nose towards the hall, scaled to <see cref="DisplaySpan"/>; hidden.</summary>
    static SceneObject Model(SceneObject parent, AircraftDefinition aircraft)
    {
        var model = AircraftMeshes.For(aircraft.Index);
        var material = new Material($"{aircraft.Name} paint", Color.White);
        var root = new SceneObject($"Aircraft {aircraft.Index} {aircraft.Name}", parent);
        float span = MathF.Max(model.WingSize.X, model.FuselageSize.Z);
        root.Transform.LocalScale = new Vector3(DisplaySpan / MathF.Max(span, 1f));
        root.Transform.LocalPosition = new Vector3(0, TurntableTop, 0);
        var looks = AircraftMeshes.LooksFor(aircraft.Index);
        Part(root, "Body", looks.Body, Vector3.Zero, material);
        for (int k = 0; k < model.Fans.Count; k++) Part(root, model.Fans[k].Name, looks.Fans[k], model.Fans[k].Position, material);
        if (!aircraft.IsHelicopter)
            foreach (var wheel in model.Wheels) Part(root, wheel.Name, looks.Wheel, wheel.Position, material);
        root.Hide();
        return root;
    }

    static void Part(SceneObject root, string name, Mesh mesh, Vector3 at, Material material)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = at;
        o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = material; });
    }
}
