/*
 * Turns each AircraftLook of the catalogue into a layout (For) and a set of meshes (LooksFor),
 * both kept in Lazy arrays indexed by catalogue position. Both paths run Shape, which picks
 * Aeroplane or Helicopter; Draw passes it a MeshBuilder and a list for the fan meshes, For passes
 * null for both. Within a walk, later parts are placed from earlier figures: fuselage first, then
 * wings, tail, engines and gear. The nose points along +z, y is up, and the wheels, floats and
 * skids rest at y = 0. Fan meshes pair with the layout's FanParts by position in the list, so both
 * must be added in the same order.
 */
using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Engine.Collections;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Meshes;

/// <summary>
/// Builds a low-poly aircraft from its <see cref="AircraftLook"/>: a tapered fuselage with a
/// canopy and a trim stripe, swept wings with coloured tips, a tail (conventional, T or twin
/// fins), engines by kind (nose propeller, wing nacelles, pod jets or buried fighter engines),
/// floats or skids, and the wheels. Each layout and each set of meshes is built once per aircraft
/// and shared.
/// </summary>
public static class AircraftMeshes
{
    /// <summary>
    /// Creating the array runs no factory; each model is shaped when its Value is first read.
    /// Lazy's default mode lets one thread run the factory while others wait, and it keeps a thrown
    /// exception to throw again on later reads, so background preparation and the menu can ask for
    /// the same aircraft.
    /// </summary>
    static readonly Lazy<AircraftModel>[] models = AircraftCatalog.All.Select(a => new Lazy<AircraftModel>(() => Shape(a.Look, null, null))).ToArray();
    /// <summary>
    /// Draw walks the shape again rather than reading models; the two results agree because both
    /// come from the same look through the same code.
    /// </summary>
    static readonly Lazy<AircraftLooks>[] looks = AircraftCatalog.All.Select(a => new Lazy<AircraftLooks>(() => Draw(a.Look, a.Name))).ToArray();

    /// <summary>The layout of an aircraft of the catalogue; no mesh is made for it.</summary>
    public static AircraftModel For(int index) => models[index].Value;

    /// <summary>The meshes of an aircraft of the catalogue, made on first use.</summary>
    public static AircraftLooks LooksFor(int index) => looks[index].Value;

    /// <summary>
    /// Wheel mounts sit half of this above the wheel's centre, and WheelMesh lowers its geometry by
    /// the same half, so a wheel of radius r has its lowest point at y = 0. Both sides must keep
    /// the same share.
    /// </summary>
    const float Suspension = 0.3f;
    static readonly Color Tyre = Color.FromHex("#262626");
    static readonly Color Metal = Color.FromHex("#9AA0A6");
    static readonly Color Dark = Color.FromHex("#30343A");

    // One walk over the shape gives both the layout and the meshes: without a builder it only
    // works out the figures the colliders need, with one it draws every part from those same
    // figures on the way, so the meshes can never drift from the colliders.
    static AircraftLooks Draw(AircraftLook look, string name)
    {
        var b = new MeshBuilder();
        // Shape fills this list as it goes, so it is complete only after the call below returns.
        var fans = new List<Mesh>();
        var model = Shape(look, b, fans);
        // A single wheel mesh is made, at the radius of the first mount. Each layout therefore has
        // to add at least one wheel and begin with a main one, not the smaller tail wheel.
        return new AircraftLooks(Faceting.Faceted(b.Build(name)), fans, WheelMesh(model.Wheels[0].Radius));
    }

    /// <summary>
    /// With a null builder, "b?." skips the call and the evaluation of its arguments too, so the
    /// layout walk pays for no matrices or fan meshes. Any figure the layout needs must be worked
    /// out outside those calls.
    /// </summary>
    static AircraftModel Shape(AircraftLook look, MeshBuilder? b, List<Mesh>? fanMeshes)
    {
        return look.Kind == AirframeKind.Helicopter ? Helicopter(look, b, fanMeshes) : Aeroplane(look, b, fanMeshes);
    }

    /// <summary>
    /// Lengths run from L / 2 at the nose to -L / 2 at the tail. Apart from the optional drawing,
    /// the method's result is the AircraftModel, made from the local figures gathered on the way
    /// down.
    /// </summary>
    static AircraftModel Aeroplane(AircraftLook k, MeshBuilder? b, List<Mesh>? fanMeshes)
    {
        float L = k.Length, R = k.Radius;
        // The floor of 0.22 keeps slim aircraft on usable wheels: a radius of 0.8 would give 0.208
        // and gets 0.22, a radius of 1 gives 0.26.
        float wheelR = MathF.Max(0.22f, R * 0.26f);
        float floatR = R * 0.5f;
        // Height of the fuselage's underside above the ground. With R = 1 on wheels it is 0.52 +
        // 0.35 + 0.15 = 1.02, which puts the centreline y0 at 2.02; on floats it is 1 + 0.8 = 1.8,
        // leaving room for struts between float and belly.
        float bottom = k.Gear == GearKind.Floats ? floatR * 2f + 0.8f : wheelR * 2f + 0.35f * R + Suspension * 0.5f;
        float y0 = bottom + R;
        // Gives a longer nose with a sharper tip and shifts the canopy; both propeller kinds take
        // the other values.
        bool jet = k.Kind is AirframeKind.Jet or AirframeKind.BusinessJet or AirframeKind.Fighter or AirframeKind.Airliner;

        // Fuselage: nose, barrel and a tail cone that rises towards the fin.
        float barrel = L * 0.5f, noseLen = jet ? L * 0.2f : L * 0.14f, tailLen = L - barrel - noseLen;
        // Centre of the barrel, from which most other parts are placed. For a propeller aircraft
        // with L = 10 the nose is 1.4, the barrel 5 and the tail 3.6, so zBarrel is 1.1: the
        // barrel spans -1.4 to 3.6 and the nose ends at 5.
        float zBarrel = L / 2f - noseLen - barrel / 2f;
        b?.Cylinder(R, barrel, k.Body, 10, false, Along(new Vector3(0, y0, zBarrel)));
        b?.Frustum(R, jet ? R * 0.12f : R * 0.45f, noseLen, k.Kind == AirframeKind.Fighter ? k.Trim : k.Body, 10, true, Along(new Vector3(0, y0, zBarrel + barrel / 2f + noseLen / 2f)));
        // Also sets tailTop, from which the heights of the fins and stabiliser follow.
        float tailRise = R * 0.45f;
        b?.Frustum(R * 0.28f, R, tailLen, k.Body, 10, true,
            MeshBuilder.At(new Vector3(0, y0 + tailRise / 2f, zBarrel - barrel / 2f - tailLen / 2f), new Vector3(90f - MathF.Atan2(tailRise, tailLen) * 180f / MathF.PI, 0, 0)));
        // Trim stripe round the barrel and a cheat line of windows on airliners.
        b?.Cylinder(R * 1.02f, barrel * 0.9f, k.Trim, 10, false, Along(new Vector3(0, y0 - R * 0.25f, zBarrel)) * ScaleY(0.35f, y0 - R * 0.25f));
        // One box passes right through the body; being 2.04 R wide, it stands just proud of the
        // skin on both sides.
        if (k.Kind is AirframeKind.Airliner or AirframeKind.BusinessJet)
            b?.Box(new Vector3(R * 2.04f, R * 0.16f, barrel * 0.95f), Dark, MeshBuilder.At(new Vector3(0, y0 + R * 0.3f, zBarrel)));

        // Canopy or cockpit windows.
        float canopyZ = zBarrel + barrel / 2f + noseLen * (jet ? 0.05f : 0.1f);
        if (k.Kind is AirframeKind.Fighter or AirframeKind.Propeller)
            b?.Sphere(R * 0.62f, Palette.Glass, 8, 5, MeshBuilder.At(new Vector3(0, y0 + R * 0.72f, canopyZ), default, new Vector3(0.8f, 0.7f, 2.2f)));
        else
            b?.Box(new Vector3(R * 1.5f, R * 0.3f, R * 0.5f), Dark, MeshBuilder.At(new Vector3(0, y0 + R * 0.45f, canopyZ + noseLen * 0.3f), new Vector3(-20f, 0, 0)));

        // Wings.
        float wingY = k.Wing switch { WingMount.Low => y0 - R * 0.65f, WingMount.High => y0 + R * 0.85f, _ => y0 };
        // The main gear, engine nacelles, airliner pods and wing box all take their place from
        // wingZ, so moving the wing moves them too.
        float wingZ = zBarrel + (k.Kind == AirframeKind.Fighter ? -barrel * 0.25f : barrel * 0.08f);
        // Shared by the wings, the stabiliser and the wing box; the minimum of 0.12 applies to
        // chords below 1.
        float thick = MathF.Max(0.12f, k.Chord * 0.12f);
        // Degrees, and the first match wins: a high-mounted wing gets 1.5 even on a fighter.
        float dihedral = k.Wing == WingMount.High ? 1.5f : k.Kind == AirframeKind.Fighter ? -2f : 5f;
        float halfSpan = k.Span / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            float root = k.Kind == AirframeKind.Fighter ? 1.8f : 1f;
            // Matrices apply left to right: a panel is first moved out along the span, then swept
            // about the root on the centreline, then carried to the wing's mount. Putting the
            // translation first would swing the whole wing round the aircraft's origin.
            var place = Matrix4x4.CreateFromQuaternion(Engine.Euler.ToQuaternion(new Vector3(0, side * k.SweepDegrees, -side * dihedral))) *
                        Matrix4x4.CreateTranslation(new Vector3(0, wingY, wingZ));
            // A tapered wing: a wide inner panel and a narrower outer one.
            b?.Box(new Vector3(halfSpan * 0.55f, thick, k.Chord * root), k.Body, MeshBuilder.At(new Vector3(side * halfSpan * 0.275f, 0, 0)) * place);
            // The inner panel covers 0 to 0.55 of the half span and this one 0.525 to 0.995, so
            // they overlap and leave no gap. With a half span of 6 that is 0 to 3.3 and 3.15 to
            // 5.97.
            b?.Box(new Vector3(halfSpan * 0.47f, thick * 0.8f, k.Chord * 0.7f), k.Body, MeshBuilder.At(new Vector3(side * halfSpan * 0.76f, 0, -k.Chord * 0.1f)) * place);
            // Centred on the half span, so the coloured tip covers the outer panel's end and
            // reaches 0.15 beyond the nominal span.
            b?.Box(new Vector3(0.3f, thick * 0.9f, k.Chord * 0.5f), k.Accent, MeshBuilder.At(new Vector3(side * halfSpan, 0, -k.Chord * 0.15f)) * place);
            // High wings get a strut down to the fuselage.
            if (k.Wing == WingMount.High && k.Kind == AirframeKind.Propeller)
                b?.Box(new Vector3(halfSpan * 0.5f, 0.08f, 0.18f), Metal,
                    MeshBuilder.At(new Vector3(side * halfSpan * 0.28f, -R * 0.85f, 0.1f), new Vector3(0, 0, side * 38f)) * Matrix4x4.CreateTranslation(new Vector3(0, wingY, wingZ)));
        }

        // Tail.
        float tailZ = zBarrel - barrel / 2f - tailLen * 0.82f;
        float tailTop = y0 + tailRise;
        // A span of 12 gives a fin of 2.4, or 2.04 on a fighter; short spans stop at 1.2.
        float finHeight = MathF.Max(1.2f, k.Span * (k.Kind == AirframeKind.Fighter ? 0.17f : 0.2f));
        float stabSpan = k.Span * (k.Kind == AirframeKind.Fighter ? 0.5f : 0.36f);
        // A T-tail puts the stabiliser at 95% of the fin's height, so it still meets the fin: with
        // a 2.4 fin it lies 2.28 above tailTop. Otherwise it sits slightly below tailTop, against
        // the body.
        float stabY = k.TTail ? tailTop + finHeight * 0.95f : tailTop - R * 0.2f;
        b?.Box(new Vector3(stabSpan, thick * 0.8f, k.Chord * 0.6f), k.Body, MeshBuilder.At(new Vector3(0, stabY, tailZ), new Vector3(0, 0, 0)));
        foreach (float side in new[] { -1f, 1f })
            b?.Box(new Vector3(0.3f, thick, k.Chord * 0.42f), k.Accent, MeshBuilder.At(new Vector3(side * stabSpan / 2f, stabY, tailZ - k.Chord * 0.05f)));
        if (k.TwinFins)
            foreach (float side in new[] { -1f, 1f })
                b?.Box(new Vector3(0.18f, finHeight, k.Chord * 0.6f), k.Trim, MeshBuilder.At(new Vector3(side * R * 0.8f, tailTop + finHeight / 2f, tailZ + 0.2f), new Vector3(-25f, 0, side * 12f)));
        else
        {
            // Lowered by 0.1 so that the fin's foot sinks into the tail cone instead of hovering
            // on it.
            b?.Box(new Vector3(0.2f, finHeight, k.Chord * 0.75f), k.Trim, MeshBuilder.At(new Vector3(0, tailTop + finHeight / 2f - 0.1f, tailZ + 0.1f), new Vector3(-28f, 0, 0)));
            // Slightly thicker than the fin so its colour shows on both faces, and moved aft by
            // 0.3 of the fin's height to follow the backward lean.
            b?.Box(new Vector3(0.24f, finHeight * 0.3f, k.Chord * 0.5f), k.Accent, MeshBuilder.At(new Vector3(0, tailTop + finHeight * 0.82f, tailZ - finHeight * 0.3f), new Vector3(-28f, 0, 0)));
        }

        // Engines.
        var fans = new List<FanPart>();
        // A single reference point goes into the model however many engines there are. Every case
        // must set it; those with several engines start from the origin and take the first one, on
        // the left.
        Vector3 engine;
        switch (k.Kind)
        {
            case AirframeKind.Propeller:
            {
                var nose = new Vector3(0, y0, L / 2f + 0.05f);
                b?.Cone(R * 0.42f, R * 0.7f, k.Accent, 8, true, Along(nose + new Vector3(0, 0, R * 0.3f)));
                // The vector is the normal of the fan's disc: +z here, matching blades that
                // Propeller builds in the xy plane. The mesh added next must stay paired with this
                // entry.
                fans.Add(new FanPart("Propeller", nose + new Vector3(0, 0, R * 0.1f), Vector3.UnitZ));
                fanMeshes?.Add(Propeller(R * 2.6f, k.Kind == AirframeKind.Propeller ? 2 : 3));
                // Moved back to the middle of the nose section, inside the cowling rather than at
                // the propeller.
                engine = nose - new Vector3(0, 0, noseLen * 0.5f);
                break;
            }
            case AirframeKind.TwinPropeller:
            {
                engine = default;
                // Even numbers go left and odd ones right, the first pair at 0.3 of the half span
                // and later ones at 0.55. Four engines on a half span of 10 stand at x = -3, 3,
                // -5.5 and 5.5; there are places for no more than four.
                for (int e = 0; e < k.Engines; e++)
                {
                    float side = e % 2 == 0 ? -1f : 1f;
                    float x = side * halfSpan * (e < 2 ? 0.3f : 0.55f);
                    var nacelle = new Vector3(x, wingY - R * 0.15f, wingZ + k.Chord * 0.35f);
                    b?.Cylinder(R * 0.42f, k.Chord * 1.5f, k.Body, 8, true, Along(nacelle));
                    b?.Cone(R * 0.25f, R * 0.4f, k.Accent, 8, true, Along(nacelle + new Vector3(0, 0, k.Chord * 0.75f + R * 0.2f)));
                    fans.Add(new FanPart($"Propeller {e}", nacelle + new Vector3(0, 0, k.Chord * 0.8f), Vector3.UnitZ));
                    fanMeshes?.Add(Propeller(R * 1.9f, 4));
                    if (e == 0) engine = nacelle;
                }
                break;
            }
            case AirframeKind.Airliner:
            {
                engine = default;
                // Airliners get two pods whatever Engines says, and no FanPart, so their fan lists
                // stay empty.
                for (int e = 0; e < 2; e++)
                {
                    float side = e == 0 ? -1f : 1f;
                    // The tangent term moves the pod back with the swept wing at that distance
                    // out. With a half span of 15 and 25 degrees of sweep the pod is 5.4 out and
                    // goes back 5.4 x 0.466 x 0.9, about 2.27.
                    var pod = new Vector3(side * halfSpan * 0.36f, wingY - R * 0.55f, wingZ + k.Chord * 0.2f + halfSpan * 0.36f * -MathF.Tan(k.SweepDegrees * MathF.PI / 180f) * 0.9f);
                    b?.Frustum(R * 0.42f, R * 0.5f, R * 2.2f, Metal, 10, true, Along(pod));
                    // The pod is 2.2 R long, so its front face is 1.1 R ahead of its centre; at
                    // 1.11 R the dark disc shows as the intake instead of being buried.
                    b?.Cylinder(R * 0.38f, 0.05f, Dark, 10, true, Along(pod + new Vector3(0, 0, R * 1.11f)));
                    b?.Box(new Vector3(0.25f, R * 0.5f, R * 1.2f), k.Body, MeshBuilder.At(pod + new Vector3(0, R * 0.45f, -R * 0.2f)));
                    if (e == 0) engine = pod;
                }
                break;
            }
            case AirframeKind.BusinessJet:
            case AirframeKind.Jet:
            {
                engine = default;
                int pods = k.Kind == AirframeKind.BusinessJet ? 2 : 1;
                for (int e = 0; e < pods; e++)
                {
                    // A single pod has side 0, which also cancels the sideways offset of its pylon
                    // below.
                    float side = pods == 1 ? 0f : e == 0 ? -1f : 1f;
                    var pod = pods == 1
                        ? new Vector3(0, y0 + R * 0.9f, tailZ + k.Chord * 0.6f)
                        : new Vector3(side * R * 1.45f, y0 + R * 0.35f, tailZ + k.Chord * 0.9f);
                    b?.Frustum(R * 0.42f, R * 0.5f, L * 0.16f, Metal, 8, true, Along(pod));
                    b?.Box(new Vector3(R * 0.9f, 0.2f, L * 0.06f), k.Body, MeshBuilder.At(pod - new Vector3(side * R * 0.5f, 0, 0)));
                    if (e == 0) engine = pod;
                }
                break;
            }
            // Helicopters never get here, since Shape sends them to their own method.
            default: // fighter: intakes at the sides, exhausts at the tail
            {
                foreach (float side in new[] { -1f, 1f })
                    b?.Box(new Vector3(R * 0.55f, R * 0.9f, L * 0.3f), k.Trim, MeshBuilder.At(new Vector3(side * R * 0.95f, y0 - R * 0.1f, zBarrel + barrel * 0.1f)));
                // At least one nozzle is drawn even if the look gives no engines.
                int exhausts = Math.Max(1, k.Engines);
                for (int e = 0; e < exhausts; e++)
                {
                    float x = exhausts == 1 ? 0f : (e == 0 ? -1f : 1f) * R * 0.45f;
                    // The nozzle is 0.08 L long and centred 0.02 L ahead of the tail end, so it
                    // sticks out 0.02 L behind it: for L = 15 it runs from -7.8 to -6.6.
                    b?.Frustum(R * 0.42f, R * 0.5f, L * 0.08f, Dark, 8, true, Along(new Vector3(x, y0 + R * 0.1f, -L / 2f + L * 0.02f)));
                }
                engine = new Vector3(0, y0, -L / 2f);
                break;
            }
        }

        // Gear: floats with little wheels, or wheels on legs.
        var wheels = new FlatList<WheelMount>();
        if (k.Gear == GearKind.Floats)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Floats stand at least 1.4 R out to clear the fuselage, and wider on long wings.
                float fx = side * MathF.Max(R * 1.4f, halfSpan * 0.18f);
                // Centred at its own radius, so the float's underside lies at y = 0, level with
                // the wheels beneath it.
                b?.Cylinder(floatR, L * 0.6f, k.Trim, 8, true, Along(new Vector3(fx, floatR, zBarrel)));
                b?.Frustum(floatR, floatR * 0.3f, L * 0.12f, k.Trim, 8, true, Along(new Vector3(fx, floatR * 1.1f, zBarrel + L * 0.36f)));
                foreach (float dz in new[] { -0.2f, 0.2f })
                    b?.Box(new Vector3(0.12f, y0 - R - floatR, 0.2f), Metal, MeshBuilder.At(new Vector3(fx * 0.8f, floatR + (y0 - R - floatR) / 2f + floatR * 0.8f, zBarrel + dz * L), new Vector3(0, 0, side * 15f)));
                // Every layout adds left, right and then the third wheel, and passes true as the
                // last argument for the third alone.
                wheels.Add(new WheelMount(side < 0 ? "Left wheel" : "Right wheel", new Vector3(fx, wheelR + Suspension * 0.5f, zBarrel - L * 0.05f), wheelR, false));
            }
            wheels.Add(new WheelMount("Nose wheel", new Vector3(0, wheelR + Suspension * 0.5f, zBarrel + L * 0.3f), wheelR, true));
            b?.Box(new Vector3(0.15f, y0 - R, 0.15f), Metal, MeshBuilder.At(new Vector3(0, (y0 - R) / 2f + wheelR, zBarrel + L * 0.3f)));
        }
        else
        {
            bool tail = k.Gear == GearKind.Taildragger;
            // A taildragger's main wheels go ahead of the barrel's centre, with the third at the
            // tail; otherwise they go behind the wing's centre, with the third under the nose. For
            // a taildragger with L = 10 the mains are at z = 2.6 and the tail wheel near -4.57.
            float mainZ = tail ? zBarrel + barrel * 0.3f : wingZ - k.Chord * 0.35f;
            float mainX = k.Wing == WingMount.Low ? MathF.Max(R * 1.2f, halfSpan * 0.2f) : R * 1.25f;
            float axle = wheelR + Suspension * 0.5f;
            foreach (float side in new[] { -1f, 1f })
            {
                wheels.Add(new WheelMount(side < 0 ? "Left wheel" : "Right wheel", new Vector3(side * mainX, axle, mainZ), wheelR, false));
                // Low wings carry the legs themselves; under middle and high wings the legs run up
                // into the lower fuselage.
                float legTop = k.Wing == WingMount.Low ? wingY : y0 - R * 0.7f;
                b?.Box(new Vector3(0.14f, legTop - axle, 0.18f), Metal, MeshBuilder.At(new Vector3(side * mainX * 0.93f, (legTop + axle) / 2f, mainZ), new Vector3(0, 0, side * 6f)));
            }
            float thirdR = tail ? wheelR * 0.6f : wheelR;
            // The mount height uses the third wheel's own radius, so a smaller tail wheel is
            // mounted lower than the mains.
            var third = new Vector3(0, thirdR + Suspension * 0.5f, tail ? -L / 2f + tailLen * 0.12f : zBarrel + barrel / 2f + noseLen * 0.2f);
            wheels.Add(new WheelMount(tail ? "Tail wheel" : "Nose wheel", third, thirdR, true));
            float thirdTop = tail ? y0 + tailRise * 0.6f - R * 0.4f : y0 - R * 0.8f;
            // The minimum of 0.2 keeps the strut's height positive when the belly is close to the
            // wheel mount or below it.
            b?.Box(new Vector3(0.12f, MathF.Max(0.2f, thirdTop - third.Y), 0.14f), Metal, MeshBuilder.At(new Vector3(0, (thirdTop + third.Y) / 2f, third.Z)));
        }

        // After the fans and wheels come centre and size of a body box, then of a wing box, then
        // the engine point. The wing box ignores sweep and dihedral, covers 92% of the span and is
        // at least 0.3 thick: a 0.12 wing doubles to 0.24 and is raised to 0.3.
        return new AircraftModel(fans, wheels, new Vector3(0, y0, zBarrel - L * 0.05f), new Vector3(R * 2f, R * 2f, L * 0.92f),
            new Vector3(0, wingY, wingZ), new Vector3(k.Span * 0.92f, MathF.Max(0.3f, thick * 2f), k.Chord), engine);
    }

    /// <summary>
    /// Reads only the radius, length, span and colours of the look. Span is the main rotor's
    /// diameter, while Length places the boom, fin, tail plane and tail rotor.
    /// </summary>
    static AircraftModel Helicopter(AircraftLook k, MeshBuilder? b, List<Mesh>? fanMeshes)
    {
        float R = k.Radius, L = k.Length;
        float skid = 0.12f, y0 = 0.55f + R;
        // Cabin, glazed nose, engine hump, tail boom, fin and tail plane.
        b?.Sphere(R, k.Body, 10, 6, MeshBuilder.At(new Vector3(0, y0, 0.6f), default, new Vector3(1f, 0.95f, 1.55f)));
        b?.Sphere(R * 0.85f, Palette.Glass, 8, 5, MeshBuilder.At(new Vector3(0, y0 + R * 0.1f, 0.6f + R * 0.75f), default, new Vector3(0.95f, 0.8f, 0.9f)));
        b?.Box(new Vector3(R * 1.1f, R * 0.55f, R * 1.6f), k.Trim, MeshBuilder.At(new Vector3(0, y0 + R * 0.95f, 0f)));
        // Runs from -0.05 L, inside the cabin end, to -0.55 L, where the fin and tail rotor are
        // placed.
        b?.Frustum(R * 0.16f, R * 0.38f, L * 0.5f, k.Body, 8, true, Along(new Vector3(0, y0 + R * 0.35f, -L * 0.3f)));
        b?.Box(new Vector3(0.15f, R * 1.3f, R * 0.8f), k.Accent, MeshBuilder.At(new Vector3(0, y0 + R * 0.9f, -L * 0.54f), new Vector3(-20f, 0, 0)));
        b?.Box(new Vector3(R * 1.6f, 0.1f, R * 0.45f), k.Trim, MeshBuilder.At(new Vector3(0, y0 + R * 0.3f, -L * 0.48f)));
        b?.Cylinder(0.25f, 0.6f, Metal, 6, true, MeshBuilder.At(new Vector3(0, y0 + R * 1.4f, 0f)));
        // Skids.
        foreach (float side in new[] { -1f, 1f })
        {
            // The tube's centre is at its own radius, so it rests on y = 0, as the hidden wheels
            // of radius 0.2 do.
            b?.Cylinder(skid, R * 3.2f, Metal, 6, true, Along(new Vector3(side * R * 0.9f, skid, 0.4f)));
            foreach (float dz in new[] { -R * 0.6f, R * 0.9f })
                b?.Box(new Vector3(0.1f, y0 - R * 0.6f, 0.1f), Metal, MeshBuilder.At(new Vector3(side * R * 0.75f, (y0 - R * 0.6f) / 2f + skid, 0.4f + dz), new Vector3(0, 0, side * 20f)));
        }
        var fans = new List<FanPart>
        {
            new("Main rotor", new Vector3(0, y0 + R * 1.75f, 0f), Vector3.UnitY),
            new("Tail rotor", new Vector3(0.25f, y0 + R * 0.7f, -L * 0.56f), Vector3.UnitX),
        };
        // Added in the order of the fans above, main rotor first; swapping the two lines would
        // pair each rotor with the other's mesh.
        fanMeshes?.Add(Rotor(k.Span / 2f, 4, 0.28f, Dark));
        fanMeshes?.Add(TailRotor(R * 0.9f));
        // The helicopter rests on its skids; small hidden wheels under them carry it like the others.
        var wheels = new FlatList<WheelMount>
        {
            new("Left skid", new Vector3(-R * 0.9f, 0.2f + Suspension * 0.5f, 0.4f), 0.2f, false),
            new("Right skid", new Vector3(R * 0.9f, 0.2f + Suspension * 0.5f, 0.4f), 0.2f, false),
            new("Front skid", new Vector3(0, 0.2f + Suspension * 0.5f, 0.4f + R * 1.4f), 0.2f, true),
        };
        // A square of 0.7 span stands in for the rotor disc in the wing box. Its corners lie about
        // 0.495 span from the mast, just inside the blade tips at 0.5.
        return new AircraftModel(fans, wheels, new Vector3(0, y0, 0.3f), new Vector3(R * 2f, R * 2f, R * 3.2f),
            new Vector3(0, y0 + R * 1.75f, 0), new Vector3(k.Span * 0.7f, 0.3f, k.Span * 0.7f), new Vector3(0, y0 + R, 0));
    }

    /// <summary>
    /// Each blade is half the diameter long and is moved out by a quarter before it is turned, so
    /// its root lies on the axis. Three blades stand at 0, 120 and 240 degrees.
    /// </summary>
    static Mesh Propeller(float diameter, int blades)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < blades; i++)
            b.Box(new Vector3(diameter * 0.09f, diameter / 2f, 0.05f), Dark,
                MeshBuilder.At(new Vector3(0, diameter / 4f, 0)) * Matrix4x4.CreateRotationZ(i * MathF.Tau / blades));
        b.Cylinder(diameter * 0.06f, 0.15f, Metal, 6, true, Along(Vector3.Zero));
        return Faceting.Faceted(b.Build("Propeller"));
    }

    /// <summary>
    /// Built like Propeller, but flat in the xz plane and turned about y, to match the main rotor's
    /// upward axis.
    /// </summary>
    static Mesh Rotor(float radius, int blades, float width, Color color)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < blades; i++)
            b.Box(new Vector3(width, 0.06f, radius), color, MeshBuilder.At(new Vector3(0, 0, radius / 2f)) * Matrix4x4.CreateRotationY(i * MathF.Tau / blades));
        b.Cylinder(0.35f, 0.3f, Metal, 6, true);
        return Faceting.Faceted(b.Build("Main rotor"));
    }

    static Mesh TailRotor(float radius)
    {
        var b = new MeshBuilder();
        // Each box spans the full diameter and is centred on the axis, so two of them a quarter
        // turn apart show four blades.
        for (int i = 0; i < 2; i++)
            b.Box(new Vector3(0.05f, radius * 2f, 0.16f), Dark, Matrix4x4.CreateRotationX(i * MathF.PI / 2f));
        return Faceting.Faceted(b.Build("Tail rotor"));
    }

    static Mesh WheelMesh(float radius)
    {
        var b = new MeshBuilder();
        // The roll of 90 degrees lays the cylinder's axis along x, the axle. The drop by half the
        // suspension undoes the raised mount, so the mesh's origin is the mount and not the
        // wheel's centre.
        b.Cylinder(radius, radius * 0.7f, Tyre, 8, true, MeshBuilder.At(new Vector3(0, -Suspension * 0.5f, 0), new Vector3(0, 0, 90f)));
        // Wider than the tyre, 0.75 against 0.7 of the radius, so the hub shows on both sides; it
        // needs the same drop to stay centred in the tyre.
        b.Cylinder(radius * 0.45f, radius * 0.75f, Metal, 6, true, MeshBuilder.At(new Vector3(0, -Suspension * 0.5f, 0), new Vector3(0, 0, 90f)));
        return Faceting.Faceted(b.Build("Wheel"));
    }

    /// <summary>Lays a y-axis shape along +z (its top end forward) at <paramref name="at"/>.</summary>
    static Matrix4x4 Along(Vector3 at) => MeshBuilder.At(at, new Vector3(90f, 0, 0));

    /// <summary>Squashes a part vertically about the height <paramref name="y"/>.</summary>
    static Matrix4x4 ScaleY(float factor, float y) =>
        Matrix4x4.CreateTranslation(0, -y, 0) * Matrix4x4.CreateScale(1f, factor, 1f) * Matrix4x4.CreateTranslation(0, y, 0);
}
