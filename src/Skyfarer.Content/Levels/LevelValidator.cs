/*
 * Walks each level of a mode in list order and collects what is wrong with it as text. Check gives
 * each level a Report that prefixes its messages and writes to one shared list; CheckLevel then
 * runs the separate checks for start, checkpoints, climbs, volumes, aircraft and role, which only
 * read the level and add to that report. Require runs the same pass and throws if the list is not
 * empty. The geometry helpers at the end sample straight lines against the ground, the obstacles
 * or a volume, and the checks compare their results with the limits declared at the top.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Skyfarer.Content.World;
using Skyfarer.Game;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Levels;

/// <summary>
/// Checks level records against the world and against the role of their index: the course is
/// flyable (checkpoints above the ground, long enough legs, gentle enough turns, clear of the
/// terrain between them), the tags are the game's own, and every level has what its role needs.
/// </summary>
public static class LevelValidator
{
    /// <summary>
    /// Metres above the ground below a checkpoint, both ends allowed. MinHeight is also the lowest
    /// height for a start in the air.
    /// </summary>
    public const float MinHeight = 80f, MaxHeight = 400f;
    /// <summary>
    /// MinLeg is measured in metres on the map, ignoring height; MaxTurn is in degrees between one
    /// leg's heading and the next. The first leg of a ground start has its own, longer minimum in
    /// CheckCheckpoints.
    /// </summary>
    public const float MinLeg = 600f, MaxTurn = 100f;
    /// <summary>
    /// Steepest climb a leg may ask for, in metres up per metre along: about 8°, which every
    /// aeroplane holds at its cruise. A line that merely clears the hills can climb faster than
    /// an aeroplane can.
    /// </summary>
    public const float MaxClimb = 0.14f;
    /// <summary>Clearance over the ground kept along every leg between checkpoints.</summary>
    public const float LegClearance = 30f;
    /// <summary>
    /// Checkpoints and volumes must keep 100 m inside the world's edge, on X and Z alike.
    /// </summary>
    public const float MapLimit = WorldLayout.HalfSize - 100f;


    /// <summary>Every problem of a mode's list, each as "Mode level N: problem".</summary>
    public static List<string> Check(GameMode mode, IReadOnlyList<LevelDefinition> levels, IReadOnlyList<AircraftDefinition> aircraft)
    {
        // A problem never stops the pass, so one run lists the faults of the whole mode. An empty
        // list means that every check passed.
        var problems = new List<string>();
        int expected = GameModes.LevelCount(mode);
        if (levels.Count != expected) problems.Add($"{mode}: {levels.Count} levels, expected {expected}");
        for (int i = 0; i < levels.Count; i++)
        {
            // The report carries the position in the list, not the record's own Index, so a
            // misnumbered record is still found where it stands.
            var report = new Report(mode, i, problems);
            if (levels[i].Index != i) report.Add($"record carries index {levels[i].Index}");
            if (levels[i].Mode != mode) report.Add($"record carries mode {levels[i].Mode}");
            CheckLevel(mode, levels[i], levels[i].Role, aircraft, report);
            // Coins may stay level but not fall from one level to the next. The first level has
            // nothing before it to compare with.
            if (i > 0 && levels[i].Coins < levels[i - 1].Coins) report.Add($"pays {levels[i].Coins} coins, less than the level before ({levels[i - 1].Coins})");
        }
        return problems;
    }

    /// <summary>Throws <see cref="ContentDataException"/> when the list has any problem.</summary>
    public static void Require(GameMode mode, IReadOnlyList<LevelDefinition> levels, IReadOnlyList<AircraftDefinition> aircraft)
    {
        // The full list goes into the exception, so all problems of the mode show at once instead
        // of one per run.
        var problems = Check(mode, levels, aircraft);
        if (problems.Count > 0) throw new ContentDataException("Level data", problems);
    }

    /// <summary>
    /// Labels problems with their mode and level. It is passed by value, but each copy holds the
    /// same list reference, so whatever a check adds reaches the list that Check returns.
    /// </summary>
    readonly struct Report
    {
        readonly GameMode mode;
        readonly int index;
        readonly List<string> into;
        public Report(GameMode mode, int index, List<string> into) { this.mode = mode; this.index = index; this.into = into; }
        public void Add(string problem) => into.Add($"{mode} level {index}: {problem}");
        /// <summary>
        /// Takes plain strings, which cost nothing to pass. Interpolated texts with figures bind to
        /// the overload below instead.
        /// </summary>
        public void Require(bool ok, string problem) { if (!ok) Add(problem); }
        /// <summary>
        /// The attribute hands ok to ProblemText's constructor, so the text knows the result before
        /// any figure is formatted. ToStringAndClear runs only on failure, the one case in which a
        /// text was begun.
        /// </summary>
        public void Require(bool ok, [InterpolatedStringHandlerArgument("ok")] ref ProblemText problem) { if (!ok) Add(problem.ToStringAndClear()); }
    }

    /// <summary>
    /// A problem's text, formatted only when its check fails: checks pass far more often than they
    /// fail, and formatting the figures of every passing one cost more than the checks.
    /// </summary>
    [InterpolatedStringHandler]
    ref struct ProblemText
    {
        /// <summary>
        /// Stays at its default value when the check passed, and must not be appended to or read
        /// then.
        /// </summary>
        DefaultInterpolatedStringHandler text;

        /// <summary>
        /// The first two arguments are the size hints C# passes to every interpolated string
        /// handler; ok comes from the Require call.
        /// </summary>
        public ProblemText(int literalLength, int formattedCount, bool ok, out bool format)
        {
            // Setting format to false makes C# skip the Append calls, and with them the evaluation
            // of the expressions inside the braces. Side effects in a message would therefore
            // happen only when its check fails.
            format = !ok;
            text = format ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        /// <summary>
        /// C# turns the pieces of an interpolated message into calls to these methods, in order.
        /// The overload with a format serves figures such as {agl:F0}; without it those messages
        /// would not compile.
        /// </summary>
        public void AppendLiteral(string s) => text.AppendLiteral(s);
        public void AppendFormatted<T>(T value) => text.AppendFormatted(value);
        public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);
        public string ToStringAndClear() => text.ToStringAndClear();
    }

    /// <summary>
    /// Runs every check on one level, continuing after failures. The route is worked out once and
    /// shared by the checks that follow the whole flight rather than the checkpoints alone.
    /// </summary>
    static void CheckLevel(GameMode mode, LevelDefinition level, LevelRole role, IReadOnlyList<AircraftDefinition> aircraft, Report report)
    {
        var c = level.Course;
        report.Require(!string.IsNullOrWhiteSpace(level.Name), "has no name");
        report.Require(!string.IsNullOrWhiteSpace(level.Description), "has no description");
        report.Require(level.Coins > 0 && level.Dinero > 0, "pays no reward");
        // Valid indices run from 0 to Count - 1, so with 15 aircraft 14 passes and 15 does not.
        report.Require(level.SuggestedAircraft >= 0 && level.SuggestedAircraft < aircraft.Count, $"suggests aircraft {level.SuggestedAircraft}, not one of the {aircraft.Count}");

        var route = LevelRoute.For(level);
        CheckStart(level, role, report);
        CheckCheckpoints(level, report);
        CheckClimbs(level, route, report);
        CheckVolumes(c, report);
        // An index outside the list has been reported above; testing it again here keeps
        // CheckAircraft from indexing past the end.
        if (level.SuggestedAircraft >= 0 && level.SuggestedAircraft < aircraft.Count) CheckAircraft(level, role, aircraft, report);
        CheckRole(mode, level, role, report);
        // Only Easy is held to the wrong-direction rule, and a level flown by the helicopter is
        // exempt.
        if (mode == GameMode.Easy && level.RequiredOrSuggestedAircraft != Fleet.Helicopter) CheckHeadingAway(level, route, report);
    }

    /// <summary>Easy's wrong-direction respawn must never fire along the route, the landing roll included.</summary>
    static void CheckHeadingAway(LevelDefinition level, LevelRoute route, Report report)
    {
        // Every leg is judged against this fixed starting point, while from moves along the route.
        var start = level.Start.Position;
        var from = start;
        for (int i = 0; i < route.Waypoints.Count; i++)
        {
            var to = route.Waypoints[i];
            if (level.Course.Portal is { } portal && to == portal.Entry && i + 1 < route.Waypoints.Count)
            {
                // This leg ends at the portal's entry, and the next begins at its exit, because
                // the aircraft is carried across. Measuring on from the entry would test a stretch
                // nobody flies.
                if (!WrongDirectionRule.Allows(start, from, to)) report.Add($"heads back towards the start on the way to waypoint {i}");
                from = portal.Exit;
                continue;
            }
            // The first ordinary leg that breaks the rule ends the check, so later legs and the
            // landing add no further messages for the same level.
            if (!WrongDirectionRule.Allows(start, from, to)) { report.Add($"heads back towards the start on the way to waypoint {i}"); return; }
            from = to;
        }
        // The landing is tested as one more leg, from the last waypoint to the centre-line point
        // for 0.6 of the runway's length, which brings the roll under the rule too.
        if (route.Landing is { } landing && !WrongDirectionRule.Allows(start, from, landing.OnCentreLine(landing.Length * 0.6f)))
            report.Add("heads back towards the start on the landing");
    }

    /// <summary>
    /// Checks that the start suits the role, stands properly on its runway and has a clear run up
    /// to the gate that releases the controls.
    /// </summary>
    static void CheckStart(LevelDefinition level, LevelRole role, Report report)
    {
        var s = level.Start;
        // The match is required both ways: a role with an airborne start rejects a ground start,
        // and any other role rejects a start in the air.
        bool airborne = role.Has(LevelNeeds.AirborneStart);
        report.Require(s.Airborne == airborne, airborne ? "must start in the air" : "must start on the ground");
        report.Require(level.Course.Count(Tags.ReleaseControls) == 1, "needs exactly one \"enableSidewaysMovement\" volume");
        if (s.Kind == StartKind.Runway)
        {
            var r = s.Runway!.Value;
            // Undoing the runway's rotation puts the start in the runway's own frame, with X
            // across and Z along it. Half the width and half the length are then enough as limits,
            // whatever way the runway points.
            var local = Vector3.Transform(s.Position - r.Centre, Quaternion.Inverse(r.Rotation));
            report.Require(MathF.Abs(local.X) < r.Width * 0.5f && MathF.Abs(local.Z) < r.Length * 0.5f, $"starts off the {r.Name} runway");
            // Take-off is allowed from either end, so the heading may be within 1° of the runway's
            // direction or of its opposite.
            report.Require(Angles.BetweenHeadings(s.Forward, r.Direction) < 1f || Angles.BetweenHeadings(s.Forward, -r.Direction) < 1f, "starts across the runway");
        }
        if (s.Kind != StartKind.Airborne)
        {
            // Nothing but the release gate and the climb prompt may lie on the take-off run: a runway,
            // wheel or other tutorial volume there would fire while the aircraft is still rolling; the
            // climb prompt is meant to (it asks for the pull-up, and must come before the gate's release).
            var gate = level.Course.Volumes.FirstOrDefault(v => v.Tag == Tags.ReleaseControls);
            // A missing gate has been reported by the count above, and without it the run has no
            // end to measure to. The run is drawn level at the start's height, so a volume that
            // begins above that line does not count as lying on it.
            if (gate is not null)
                foreach (var v in level.Course.Volumes)
                    if (v != gate && v.Tag != Tags.TiltUp && Crosses(s.Position, gate.Position with { Y = s.Position.Y }, v))
                        report.Add($"\"{v.Tag}\" volume lies on the take-off run");
        }
        if (s.Airborne)
            report.Require(s.Position.Y - CourseBuilder.Ground(s.Position.X, s.Position.Z) >= MinHeight, "starts too low in the air");
    }

    /// <summary>
    /// Follows the checkpoints in order, carrying the end of the last leg in from and its direction
    /// in heading. For the first checkpoint these are the start's position and forward direction.
    /// </summary>
    static void CheckCheckpoints(LevelDefinition level, Report report)
    {
        var cps = level.Course.Checkpoints;
        report.Require(cps.Count > 0, "has no checkpoints");
        var from = level.Start.Position;
        var heading = level.Start.Forward;
        for (int i = 0; i < cps.Count; i++)
        {
            var p = cps[i];
            // Heights are judged over the local ground, not from zero: a checkpoint at Y 120 over
            // ground at 30 is 90 m up and passes, but over ground at 50 it is 70 m up and fails.
            float agl = p.Y - CourseBuilder.Ground(p.X, p.Z);
            report.Require(agl is >= MinHeight and <= MaxHeight, $"checkpoint {i} is {agl:F0} m above the ground, outside {MinHeight}–{MaxHeight}");
            report.Require(InsideMap(p), $"checkpoint {i} is off the map at ({p.X:F0}, {p.Z:F0})");
            // The leg to this checkpoint begins at the portal's exit, in the exit's heading. A
            // heading of 0° points along +Z and 90° along +X, which is what turning UnitZ about
            // the Y axis gives.
            if (i == level.Course.FirstCheckpointAfterPortal && level.Course.Portal is { } portal)
            {
                from = portal.Exit;
                heading = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, portal.ExitHeading * MathF.PI / 180f));
            }
            var leg = p - from;
            // Length is taken on the map only: from (200, 1100) to (800, 2200) is about 1,253 m,
            // whatever the climb.
            float length = new Vector2(leg.X, leg.Z).Length();
            // The first leg of a ground start climbs out: it needs room, not clearance.
            float minLeg = i == 0 && !level.Start.Airborne ? 1200f : MinLeg;
            report.Require(length >= minLeg, $"leg into checkpoint {i} is {length:F0} m, shorter than {minLeg:F0}");
            // Two points within a metre of each other give no usable direction. The leg is already
            // reported as too short, and heading keeps the last good value for the next turn.
            if (length > 1f)
            {
                float turn = Angles.BetweenHeadings(heading, leg);
                report.Require(turn <= MaxTurn, $"turn into checkpoint {i} is {turn:F0}°, sharper than {MaxTurn}°");
                // A ground start begins at ground level, so its first leg could not keep the
                // clearance and is left out.
                if (i > 0 || level.Start.Airborne)
                {
                    float clearance = LowestClearance(from, p, obstacles: true);
                    report.Require(clearance >= LegClearance, $"leg into checkpoint {i} passes {clearance:F0} m over the ground or an obstacle");
                }
                heading = leg;
            }
            from = p;
        }
    }

    /// <summary>Along the route a pilot flies (checkpoints, portal, task, finish) no leg after the climb-out climbs steeper than <see cref="MaxClimb"/>.</summary>
    static void CheckClimbs(LevelDefinition level, LevelRoute route, Report report)
    {
        // Covers legs the checkpoint pass does not see, such as the way to a portal, a task or the
        // finish, since it follows the route's waypoints.
        var from = level.Start.Position;
        var waypoints = route.Waypoints;
        for (int i = 0; i < waypoints.Count; i++)
        {
            var to = waypoints[i];
            float length = new Vector2(to.X - from.X, to.Z - from.Z).Length();
            // Rise over map distance: from 120 m to 150 m across 1,000 m is 0.03, well under 0.14.
            // Descents come out negative and pass, and a leg of a metre or less counts as level,
            // which avoids dividing by zero.
            float climb = length > 1f ? (to.Y - from.Y) / length : 0f;
            if ((i > 0 || level.Start.Airborne) && climb > MaxClimb)
                report.Add($"the way to waypoint {i} at ({to.X:F0}, {to.Z:F0}) climbs {climb:F2} m per metre, steeper than {MaxClimb}");
            // After the entry the next leg is measured from the exit, so the height gained between
            // the two is not counted as a climb.
            if (level.Course.Portal is { } portal && to == portal.Entry) from = portal.Exit;
            else from = to;
        }
    }

    /// <summary>
    /// Checks what is placed in the course: volumes, then targets, then opponents with their paths.
    /// </summary>
    static void CheckVolumes(Course c, Report report)
    {
        foreach (var v in c.Volumes)
        {
            report.Require(Tags.VolumeTags.Contains(v.Tag), $"volume tag \"{v.Tag}\" is not one the game knows");
            report.Require(v.Size.X > 0 && v.Size.Y > 0 && v.Size.Z > 0, $"\"{v.Tag}\" volume has no size");
            report.Require(InsideMap(v.Position), $"\"{v.Tag}\" volume is off the map");
            // Position is the middle of the volume, so only its top has to clear the ground; a box
            // may be partly buried.
            float top = v.Position.Y + v.Size.Y * 0.5f;
            report.Require(top > CourseBuilder.Ground(v.Position.X, v.Position.Z), $"\"{v.Tag}\" volume at ({v.Position.X:F0}, {v.Position.Z:F0}) is under the ground");
        }
        foreach (var t in c.Targets)
        {
            // Half a metre of tolerance lets a target stand on the ground despite small
            // differences in height. For moving targets, the points of the path must also be at
            // least 40 m up.
            report.Require(t.Position.Y >= CourseBuilder.Ground(t.Position.X, t.Position.Z) - 0.5f, $"{t.Kind} target is under the ground");
            if (t.Path is { } path) report.Require(LowestOver(path) >= 40f, $"{t.Kind} target flies too low");
        }
        foreach (var o in c.Opponents)
        {
            report.Require(o.Path.Length >= 3, $"{o.Name} has no path");
            report.Require(o.Speed > 0, $"{o.Name} does not move");
            // Clearance is checked from the second leg on, and for that leg only after its first
            // 35%, which leaves the early part of the path free to be near the ground. With five
            // points, the legs ending at points 2, 3 and 4 are tested.
            for (int i = 2; i < o.Path.Length; i++)
            {
                float clearance = LowestClearance(o.Path[i - 1], o.Path[i], i == 2 ? 0.35f : 0f);
                // One message per opponent is enough, so the first low leg ends the loop.
                if (clearance < 10f) { report.Add($"{o.Name} flies {clearance:F0} m over the ground on leg {i}"); break; }
            }
        }
    }

    /// <summary>
    /// A level tied to one aircraft must suggest exactly that one. Any other level must not suggest
    /// the helicopter, nor, for a race, an aircraft barred from racing. The caller has made sure
    /// that the index is valid.
    /// </summary>
    static void CheckAircraft(LevelDefinition level, LevelRole role, IReadOnlyList<AircraftDefinition> aircraft, Report report)
    {
        if (!level.isPlaneDependent)
        {
            var suggested = aircraft[level.SuggestedAircraft];
            report.Require(!suggested.IsHelicopter, "suggests the helicopter, which may only fly levels that require it");
            if (role.Has(LevelNeeds.Race)) report.Require(!suggested.Has(AircraftCapabilities.BarredFromRaces), $"suggests aircraft {level.SuggestedAircraft}, which may not race");
        }
        else report.Require(level.SuggestedAircraft == level.specificPlaneID, $"suggests aircraft {level.SuggestedAircraft}, not the aircraft {level.specificPlaneID} it requires");
        // The flag and the time must agree: a required delay needs more than 0, and without the
        // flag the time must not be above 0.
        report.Require(level.controlsDelayAmount > 0f == level.controlsDelayRequired, level.controlsDelayRequired ? "delays the controls by no time" : "delays the controls without a reason");
    }

    static void CheckRole(GameMode mode, LevelDefinition level, LevelRole role, Report report)
    {
        // Most rules here run one way, from what the role needs to what the course holds. Extras
        // are rejected only where a rule says so, as for targets, portals, shields and a race
        // clock.
        var c = level.Course;
        void Needs(LevelNeeds need, bool ok, string what) { if (role.Has(need)) report.Require(ok, $"needs {what}"); }

        Needs(LevelNeeds.Landing, c.LandingRunway is not null && c.Count(Tags.Runway) == 1, "a landing runway with one \"runway\" volume");
        // Has must come first: First throws when no volume carries the tag, and && stops before
        // that.
        Needs(LevelNeeds.AutoLand, c.Has(Tags.AutoLand) && c.Volumes.First(v => v.Tag == Tags.AutoLand).ChildPoint is not null, "an \"autoLand\" volume with its glide start");
        if (role.AutoLandPoint is int point)
        {
            // Runways are compared by name: the course's landing runway must be the one that the
            // approach at this index belongs to.
            report.Require(c.LandingRunway is { } lr && lr.Name == AutoLandTargets.Approaches[point].Runway.Name, $"to land on the runway of auto-landing point {point}");
            // The auto-landing ends only through a contact at its target: one must be there.
            var target = AutoLandTargets.Position(point);
            report.Require(c.Volumes.Any(v => v.Tag is Tags.Runway or Tags.Win && Contains(v, target)),
                $"auto-lands onto point {point} at ({target.X:F0}, {target.Y:F0}, {target.Z:F0}), inside no \"runway\" or \"win\" volume, so the landing would never end");
        }
        Needs(LevelNeeds.Race, c.Opponents.Count is >= 1 and <= 5 && c.Has(Tags.Win), "opponents and a race finish (\"win\")");
        if (mode == GameMode.Racing)
        {
            // Narrower than the general race rule above, which accepts a single opponent outside
            // Racing mode.
            report.Require(c.Opponents.Count is >= 2 and <= 5, $"races {c.Opponents.Count} opponents, not 2–5");
            report.Require(level.RaceTime > 0f, "has no race time");
            // Min throws on an empty list, so the comparison waits until there is an opponent and
            // a time, both reported above when missing.
            if (c.Opponents.Count > 0 && level.RaceTime > 0f)
            {
                // Each opponent's time is its path length over its speed, so 4,000 m at 80 m/s
                // takes 50 s. The smallest time belongs to the first to finish.
                float fastest = c.Opponents.Min(o => PathLength(o.Path) / o.Speed);
                report.Require(level.RaceTime >= fastest, $"race time {level.RaceTime:F0} s runs out before the fastest opponent finishes ({fastest:F0} s)");
            }
        }
        else report.Require(level.RaceTime == 0f, "has a race clock outside Racing mode");
        if (role.Has(LevelNeeds.Race) && c.Has(Tags.Win))
        {
            // Each opponent must reach the first "win" volume of the course, or it could never
            // finish the race.
            var finish = c.Volumes.First(v => v.Tag == Tags.Win);
            foreach (var o in c.Opponents)
                report.Require(PassesThrough(o.Path, finish), $"{o.Name}'s path misses the race finish");
        }
        Needs(LevelNeeds.Fight, c.Targets.Count >= 3, "at least three targets");
        report.Require(role.Has(LevelNeeds.Fight) || c.Targets.Count == 0, "has targets but is not a fight level");
        // The distance is part of the need: four balloons with two of them 250 m apart fail.
        Needs(LevelNeeds.BalloonGoal, c.Count(Tags.Balloon) >= 4 && BalloonsApart(c, 300f), "four or more balloons at least 300 m apart");
        Needs(LevelNeeds.DecoyBalloons, c.Has(Tags.Balloon), "balloons");
        Needs(LevelNeeds.Drop, c.Has(Tags.Drop), "a \"Drop\" volume");
        Needs(LevelNeeds.WaterDrop, c.Has(Tags.WaterButton) && c.Props.Any(p => p.Kind == PropKind.ForestFire), "a \"waterBtn\" volume and fires");
        Needs(LevelNeeds.Rescue, c.Has(Tags.Climb), "a \"climb\" volume");
        Needs(LevelNeeds.Refuel, c.Has(Tags.Refill) && c.Props.Any(p => p.Kind == PropKind.FuelTanker), "a \"Refill\" volume behind a fuel plane");
        Needs(LevelNeeds.Spray, c.Has(Tags.Spray), "a \"spray\" volume");
        Needs(LevelNeeds.EngineFire, c.Has(Tags.EngineFire), "a \"Fire\" volume");
        Needs(LevelNeeds.Storm, c.Has(Tags.Shake) && c.Has(Tags.DisableClouds), "\"Shake\" and \"DisableClouds\" volumes");
        Needs(LevelNeeds.Canyon, (c.Has(Tags.WrongWayLeft) || c.Has(Tags.WrongWay)) && c.SolidWalls.Any(), "wrong-way walls and a tunnel");
        Needs(LevelNeeds.Portal, c.Portal is not null, "a portal pair");
        report.Require(c.Portal is null || mode is GameMode.Easy or GameMode.Racing, "has a portal, which only Easy and Racing levels use");
        // The portal draws the aircraft along the straight line to its exit: nothing solid may stand in the way.
        if (c.Portal is { } pair && LowestClearance(pair.Entry, pair.Exit, obstacles: true) is var through && through < LegClearance)
            report.Add($"the portal draws the aircraft {through:F0} m over the ground or an obstacle on its way to the exit");
        Needs(LevelNeeds.LowAltitude, c.Has(Tags.LowAltitude), "a \"LowAltitudeTrigger\" volume");
        Needs(LevelNeeds.WheelTriggers, c.Has(Tags.WheelsUp) && c.Has(Tags.WheelsDown), "\"tireoff\" and \"wheelopen\" volumes");
        Needs(LevelNeeds.Tutorial, c.Has(Tags.TiltUp) || c.Has(Tags.DownButton) || c.Has(Tags.TiltX), "a tutorial prompt");
        Needs(LevelNeeds.SpeedRings, c.Has(Tags.SpeedRings), "speed rings");
        Needs(LevelNeeds.Dinero, c.Has(Tags.Dinero), "Dinero pick-ups");
        report.Require(mode == GameMode.Racing || !c.Has(Tags.Shield), "has shields, which only work in Racing");

        // A level that neither lands, nor ends by a task, nor (in Hard) at its last checkpoint could never be won.
        bool wins = role.EndsByTask || mode == GameMode.Hard || c.LandingRunway is not null || c.Has(Tags.Win);
        // Any one way is enough: a task that ends the level, Hard mode, a landing runway or a
        // "win" volume.
        report.Require(wins, "has no way to be won");

        // A landing volume on the take-off runway would finish the level during the take-off run.
        if (c.LandingRunway is { } landing && level.Start.Kind == StartKind.Runway)
            report.Require(landing.Name != level.Start.Runway!.Value.Name, "lands on the runway it takes off from");
    }

    /// <summary>
    /// Looks at X and Z only, and a point exactly on the limit is inside.
    /// </summary>
    static bool InsideMap(Vector3 p) => MathF.Abs(p.X) <= MapLimit && MathF.Abs(p.Z) <= MapLimit;

    /// <summary>How far to either side of a leg an obstacle counts as under it: wing span and a pilot's drift.</summary>
    public const float ObstacleMargin = 40f;

    /// <summary>
    /// Lowest height over the ground along a straight line, skipping the first
    /// <paramref name="skip"/> of it; with <paramref name="obstacles"/>, over the top of any
    /// obstacle within <see cref="ObstacleMargin"/> of the line too.
    /// </summary>
    internal static float LowestClearance(Vector3 a, Vector3 b, float skip = 0f, bool obstacles = false)
    {
        float lowest = float.MaxValue;
        // One step for about every 50 m and never fewer than 4: 1,000 m gives 20 steps and, with
        // both ends, 21 points.
        int samples = Math.Max(4, (int)(Vector3.Distance(a, b) / 50f));
        for (int s = 0; s <= samples; s++)
        {
            float t = s / (float)samples;
            // Leaves out points before the given share of the line. The end point has t = 1, so it
            // is still measured for any skip up to 1.
            if (t < skip) continue;
            var p = Vector3.Lerp(a, b, t);
            float floor = CourseBuilder.Ground(p.X, p.Z);
            // The higher of ground and obstacle top counts as the floor, so an obstacle can only
            // reduce the clearance.
            if (obstacles) floor = MathF.Max(floor, WorldObstacles.HighestTopNear(p.X, p.Z, ObstacleMargin));
            lowest = MathF.Min(lowest, p.Y - floor);
        }
        return lowest;
    }

    /// <summary>The lowest height over the ground of any point of <paramref name="path"/>.</summary>
    static float LowestOver(Vector3[] path)
    {
        // Looks at the path's points, not the lines between them. An empty path keeps this
        // starting value and passes any minimum.
        float lowest = float.MaxValue;
        foreach (var p in path) lowest = MathF.Min(lowest, p.Y - CourseBuilder.Ground(p.X, p.Z));
        return lowest;
    }

    static float PathLength(Vector3[] path)
    {
        float length = 0f;
        for (int i = 1; i < path.Length; i++) length += Vector3.Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>
    /// Tests 41 evenly spaced points, both ends included, so a run of 1,200 m is tested every 30 m.
    /// </summary>
    static bool Crosses(Vector3 a, Vector3 b, TaggedVolume v)
    {
        for (int s = 0; s <= 40; s++)
            if (Contains(v, Vector3.Lerp(a, b, s / 40f))) return true;
        return false;
    }

    static bool Contains(TaggedVolume v, Vector3 p)
    {
        // A sphere uses Size.X as its diameter and ignores the other two sizes and the heading.
        if (v.Sphere) return Vector3.Distance(p, v.Position) <= v.Size.X * 0.5f;
        // Turning the point back by the volume's heading lines it up with the box's own sides. The
        // turn is about the vertical axis, so height is unaffected, and points on a face count as
        // inside.
        var local = Vector3.Transform(p - v.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -v.HeadingDegrees * MathF.PI / 180f));
        return MathF.Abs(local.X) <= v.Size.X * 0.5f && MathF.Abs(local.Y) <= v.Size.Y * 0.5f && MathF.Abs(local.Z) <= v.Size.Z * 0.5f;
    }

    /// <summary>
    /// True as soon as one leg of the path meets the volume; a path with fewer than two points has
    /// no legs and gives false.
    /// </summary>
    static bool PassesThrough(Vector3[] path, TaggedVolume box)
    {
        for (int i = 1; i < path.Length; i++)
            if (Crosses(path[i - 1], path[i], box)) return true;
        return false;
    }

    /// <summary>
    /// Compares each pair of balloons once, in three dimensions. With one balloon or none it
    /// returns true, which is why the caller checks the count as well.
    /// </summary>
    static bool BalloonsApart(Course c, float distance)
    {
        var v = c.Volumes;
        for (int i = 0; i < v.Count; i++)
            if (v[i].Tag == Tags.Balloon)
                for (int j = i + 1; j < v.Count; j++)
                    if (v[j].Tag == Tags.Balloon && Vector3.Distance(v[i].Position, v[j].Position) < distance) return false;
        return true;
    }
}
