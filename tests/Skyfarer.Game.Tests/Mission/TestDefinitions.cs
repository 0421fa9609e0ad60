/*
 * Builds in-memory aircraft and levels, so that a test can start any mission on uniform data.
 * Create fills the aircraft array from the shared tunings, makes one level list per mode, and
 * hands both to GameDefinitions, the levels as a lookup into the dictionary it has just built.
 * Entries differ by little more than index and name, while sky and fog come from the caller.
 */
using System.Numerics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Mission;

/// <summary>
/// Small definitions for the game tests: six aircraft (index 5 the helicopter, 1 the airliner)
/// and every level of every mode with an empty course, under one sky and fog.
/// </summary>
static class TestDefinitions
{
    public const int AircraftCount = 6;

    static readonly WheelTuning Wheels = new(160f, 22f, 0.3f);
    static readonly AeroplaneTuning Aeroplane = new(1f, Vector3.One, 0.05f, 0.05f, 25f, 0.0026f, 300f, 1f, 1f, 0.2f, 0.5f, 0.02f, 0.5f, 0.2f, 0.2f,
        3f, 0.3f, 0.001f, 1f, 1f, 80f, 80f, Wheels, new EngineVoice(EngineKind.Propeller, 90f));
    static readonly HelicopterTuning Helicopter = new(1f, 0.5f, 2f, 3f, 10f, 20f, 30f, 600f, 1.5f, 1.3f, Wheels);

    public static GameDefinitions Create(EnvironmentTypes sky, Color fog)
    {
        var aircraft = new AircraftDefinition[AircraftCount];
        for (int i = 0; i < aircraft.Length; i++)
        {
            // The index alone picks the airframe; look, gear and tuning all branch on this one
            // flag so that they agree.
            bool helicopter = i == Fleet.Helicopter;
            var look = new AircraftLook(helicopter ? AirframeKind.Helicopter : AirframeKind.Propeller, 8f, 0.6f, 10f, 1.5f, 0f, WingMount.High, 1,
                helicopter ? GearKind.Skids : GearKind.Tricycle, Color.White, Color.White, Color.White);
            var can = i == Fleet.Airliner ? AircraftCapabilities.RetractableGear : AircraftCapabilities.None;
            aircraft[i] = new AircraftDefinition(i, $"Aircraft {i}", "test", look, helicopter ? Helicopter : Aeroplane, 12f, i * 100, i, 5, 5, 5, can);
        }
        // Each list has GameModes.LevelCount(m) entries and Index equals the position, so a mode
        // with 30 levels gets indices 0 to 29.
        var levels = GameModes.ReadingOrder.ToDictionary(m => m, m => (IReadOnlyList<LevelDefinition>)Enumerable.Range(0, GameModes.LevelCount(m))
            .Select(i => new LevelDefinition
            {
                Mode = m,
                Index = i,
                Name = $"{m} {i}",
                Description = "test level",
                Sky = sky,
                FogColor = fog,
                Start = new LevelStart(Vector3.Zero, 0f, StartKind.Runway),
                Course = new Course(),
            }).ToArray());
        return new GameDefinitions(aircraft, m => levels[m]);
    }
}
