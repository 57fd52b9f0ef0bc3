/*
 * Turns the text of one mission file into either a mission or a fault, leaving the other half of
 * the returned pair null. Parse works in two passes: the line loop reads enemies and hostages at
 * once but keeps single settings as raw text with their line numbers, and the code after it
 * converts those texts and then checks the rules that join several settings.
 * PlayerMissionFolder.FromBytes hands it decoded text. No state is kept between calls, and the
 * static tables are only read.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels;

namespace Longshot.Game.Custom;

/// <summary>
/// Reads a player's mission file: one "key: value" setting a line, "#" starts a comment. Every value is checked
/// against its range; the first fault found is reported with its line, and a file with a fault is never played.
/// </summary>
public static class PlayerMissionParser
{
    public const int MaxLines = 200;
    public const int MaxLineLength = 400;
    public const int MaxEnemies = 12;
    public const int MaxHostages = 4;
    /// <summary>
    /// A larger reward is cut down, not refused: "reward: 900" pays 500.
    /// </summary>
    public const int MaxReward = 500;
    public const float MaxWind = 10f;
    public const float MaxCountdown = 900f;
    /// <summary>
    /// A long shot must stand more than 300 m ahead, so this limit leaves it only the last 20 m.
    /// </summary>
    public const float MaxAhead = 320f;
    public const float MaxAside = 200f;

    /// <summary>
    /// Keys allowed once per file. "enemy" and "hostage" may repeat and have their own cases in
    /// Parse. A key added here must also be read after the loop, or it is accepted and has no
    /// effect.
    /// </summary>
    private static readonly string[] Single = ["name", "briefing", "region", "light", "wind", "kind", "kills", "countdown", "reward"];

    /// <summary>
    /// Names must be lower case here, since Parse lowers the file's text before looking it up.
    /// "harbor" is a second spelling, left out of the list the fault shows.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, RegionStyle> Regions = new Dictionary<string, RegionStyle>
    {
        ["harbour"] = RegionStyle.Harbour, ["harbor"] = RegionStyle.Harbour, ["mountain pass"] = RegionStyle.MountainPass,
        ["desert town"] = RegionStyle.DesertTown, ["forest"] = RegionStyle.Forest, ["rail yard"] = RegionStyle.RailYard, ["river town"] = RegionStyle.RiverTown,
    };

    public static readonly IReadOnlyDictionary<string, DayTime> Lights = new Dictionary<string, DayTime>
    {
        ["day"] = DayTime.Day, ["dusk"] = DayTime.Dusk, ["dawn"] = DayTime.Dawn, ["night"] = DayTime.Night, ["overcast"] = DayTime.Overcast,
    };

    public static readonly IReadOnlyDictionary<string, MissionKind> Kinds = new Dictionary<string, MissionKind>
    {
        ["eliminate"] = MissionKind.Eliminate, ["moving target"] = MissionKind.MovingTarget, ["protect"] = MissionKind.Protect,
        ["silent"] = MissionKind.Silent, ["long shot"] = MissionKind.LongShot, ["timed window"] = MissionKind.TimedWindow, ["sabotage"] = MissionKind.Sabotage,
    };

    /// <summary>The mission in <paramref name="text"/>, or the fault that keeps it from being played.</summary>
    public static (PlayerMission? Mission, PlayerMissionFault? Fault) Parse(string file, string text)
    {
        // The line number is kept beside the raw text so that faults found after the loop can
        // still point at the right line.
        var values = new Dictionary<string, (string Value, int Line)>();
        var enemies = new List<EnemySpot>();
        var hostages = new List<Vector3>();
        string[] lines = text.Split('\n');
        if (lines.Length > MaxLines) return Fail(file, MaxLines + 1, $"the file has more than {MaxLines} lines");
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            // Splitting at the line feed leaves the carriage return of a Windows line ending,
            // which the control character check below would refuse.
            string line = lines[i].TrimEnd('\r');
            if (line.Length > MaxLineLength) return Fail(file, number, $"the line is longer than {MaxLineLength} characters");
            // Runs before the comment is cut off, so comments must also be free of control
            // characters.
            if (line.Any(c => char.IsControl(c) && c != '\t')) return Fail(file, number, "the line holds a control character");
            // The cut is made wherever the sign stands, even inside a value: "name: Dock #3" gives
            // the name "Dock".
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            // Only the first colon divides the line, so "briefing: Note: wait" keeps "Note: wait".
            // Zero is refused as well, because the key would be empty.
            int colon = line.IndexOf(':');
            if (colon <= 0) return Fail(file, number, $"expected \"key: value\", found \"{Shorten(line)}\"");
            string key = line[..colon].Trim().ToLowerInvariant(), value = line[(colon + 1)..].Trim();
            if (value.Length == 0) return Fail(file, number, $"\"{Shorten(key)}\" has no value");
            switch (key)
            {
                case "enemy":
                    if (enemies.Count >= MaxEnemies) return Fail(file, number, $"more than {MaxEnemies} enemies");
                    if (Enemy(value) is not { } enemy) return Fail(file, number, "an enemy is \"RIGHT AHEAD\" or \"RIGHT AHEAD walks RIGHT AHEAD\", in metres");
                    // Both ends of a walk are checked, since the patrol holds the starting point
                    // and the far point.
                    if (!Inside(enemy.Position) || enemy.Patrol.Any(p => !Inside(p)))
                        return Fail(file, number, $"an enemy must stand 10 to {MaxAhead:0} m ahead and at most {MaxAside:0} m to a side");
                    enemies.Add(enemy);
                    break;
                case "hostage":
                    if (hostages.Count >= MaxHostages) return Fail(file, number, $"more than {MaxHostages} hostages");
                    if (Point(value) is not { } hostage || !Inside(hostage)) return Fail(file, number, $"a hostage is \"RIGHT AHEAD\" in metres, 10 to {MaxAhead:0} m ahead");
                    hostages.Add(hostage);
                    break;
                case var k when Single.Contains(k):
                    if (values.ContainsKey(k)) return Fail(file, number, $"\"{k}\" is given twice (first on line {values[k].Line})");
                    values[k] = (value, number);
                    break;
                default:
                    return Fail(file, number, $"unknown setting \"{Shorten(key)}\"");
            }
        }
        // What is missing is reported at the file's last line.
        int end = Math.Max(1, lines.Length - (text.EndsWith('\n') ? 1 : 0));
        // These three are read below by direct index, which would throw if the key were absent.
        foreach (string required in (ReadOnlySpan<string>)["name", "region", "kills"])
            if (!values.ContainsKey(required)) return Fail(file, end, $"no \"{required}\" line");
        if (enemies.Count == 0) return Fail(file, end, "no \"enemy\" line");

        string name = values["name"].Value;
        if (name.Length > 32) return Fail(file, values["name"].Line, "the name is longer than 32 characters");
        if (!Regions.TryGetValue(values["region"].Value.ToLowerInvariant(), out var region))
            return Fail(file, values["region"].Line, "the region is one of: " + string.Join(", ", Regions.Keys.Where(r => r != "harbor")));
        // The default survives only when the line is absent, because the lookup that overwrites it
        // is then skipped.
        var light = DayTime.Day;
        if (values.TryGetValue("light", out var l) && !Lights.TryGetValue(l.Value.ToLowerInvariant(), out light))
            return Fail(file, l.Line, "the light is one of: " + string.Join(", ", Lights.Keys));
        var kind = MissionKind.Eliminate;
        if (values.TryGetValue("kind", out var kv) && !Kinds.TryGetValue(kv.Value.ToLowerInvariant(), out kind))
            return Fail(file, kv.Line, "the kind is one of: " + string.Join(", ", Kinds.Keys));
        // Number succeeds for an absent key, so the line lookup in the fault is reached only when
        // the key exists. The same holds for the calls below.
        if (!Number(values, "wind", 0f, MaxWind, out float wind)) return Fail(file, values["wind"].Line, $"the wind is a number of metres per second from 0 to {MaxWind:0}");
        if (!Number(values, "countdown", 0f, MaxCountdown, out float countdown)) return Fail(file, values["countdown"].Line, $"the countdown is a number of seconds from 0 to {MaxCountdown:0}");
        // No real upper limit here, as the cap is applied when the mission is made. Without a
        // reward line the mission pays 100.
        if (!Number(values, "reward", 0f, float.MaxValue, out float reward, whole: true, fallback: 100f)) return Fail(file, values["reward"].Line, "the reward is a whole number of dollars");
        if (!Number(values, "kills", 1f, MaxEnemies, out float kills, whole: true)) return Fail(file, values["kills"].Line, $"kills is a whole number from 1 to {MaxEnemies}");
        int kl = values["kills"].Line;
        // What the level can hold: a moving target's rider is added to the enemies, a sabotage target takes the middle enemy's place.
        int most = kind == MissionKind.MovingTarget ? enemies.Count + 1 : enemies.Count;
        // With three enemies a moving target mission may ask for four kills, and other kinds for
        // three at most.
        if (kills > most) return Fail(file, kl, $"kills is {kills:0} but the level holds only {most} target{(most == 1 ? "" : "s")}");
        if (kind == MissionKind.Sabotage && kills != enemies.Count) return Fail(file, kl, "a sabotage mission's kills count every enemy line: the middle one is the target object");
        // Z is negative ahead, so the sign is turned before comparing: Z of -310 is 310 m and
        // passes, exactly 300 m does not.
        if (kind == MissionKind.LongShot && (enemies.Count != 1 || -enemies[0].Position.Z <= 300f))
            return Fail(file, kl, "a long shot has one enemy, more than 300 m ahead");
        // An absent countdown reads as 0 and has no line of its own, so the fault goes to the end
        // of the file.
        if (kind == MissionKind.Sabotage && countdown <= 0f) return Fail(file, end, "a sabotage mission needs a countdown");
        if (hostages.Count > 0 && kind != MissionKind.Eliminate) return Fail(file, end, "hostages stand only in eliminate missions");
        string briefing = values.TryGetValue("briefing", out var b) ? b.Value : $"Take down {kills:0} targets.";
        // The reward is capped while still a float, so a huge number never reaches the conversion
        // to int.
        var mission = new PlayerMission(file, name, briefing, region, light, wind, kind, (int)kills, countdown,
                                        (int)MathF.Min(reward, MaxReward), enemies, hostages);
        return (mission, null);
    }

    /// <summary>
    /// True with the fallback if the key is absent; otherwise true only for a finite number within
    /// min and max, both included. With whole set, "2.5" is refused because its floor is 2. The
    /// invariant culture makes the point the decimal sign on every machine.
    /// </summary>
    private static bool Number(Dictionary<string, (string Value, int Line)> values, string key, float min, float max, out float number, bool whole = false, float fallback = 0f)
    {
        number = fallback;
        if (!values.TryGetValue(key, out var v)) return true;
        return float.TryParse(v.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number)
               && number >= min && number <= max && (!whole || number == MathF.Floor(number));
    }

    /// <summary>"10 60" or "10 60 walks 16 60": metres right and ahead of the nest, and the point he walks to and back.</summary>
    private static EnemySpot? Enemy(string value)
    {
        // Splits at the first " walks " only; a second one stays in the last part, which Point
        // then refuses.
        string[] parts = value.Split(" walks ", 2, StringSplitOptions.TrimEntries);
        if (Point(parts[0]) is not { } at) return null;
        Vector3[] patrol = [];
        if (parts.Length == 2)
        {
            if (Point(parts[1]) is not { } to) return null;
            patrol = [at, to];
        }
        // Degrees from straight ahead, growing to the right: "10 10" gives 45, and a walker from
        // there starts at 225.
        float bearing = MathF.Atan2(at.X, -at.Z) * 180f / MathF.PI;
        // A post keeps his back to the nest, as the campaign's do; a walker starts facing it.
        return new EnemySpot(at, patrol.Length == 0 ? bearing : bearing + 180f, patrol, 0f);
    }

    /// <summary>
    /// Needs exactly two finite numbers, or gives null. Ahead is stored as negative z, so "10 60"
    /// becomes (10, 0, -60). Range is left to Inside, which callers must apply.
    /// </summary>
    private static Vector3? Point(string value)
    {
        string[] parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length != 2) return null;
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float right) || !float.IsFinite(right)) return null;
        if (!float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float ahead) || !float.IsFinite(ahead)) return null;
        return new Vector3(right, 0f, -ahead);
    }

    /// <summary>
    /// Limits are inclusive and the side limit holds both left and right. The 10 m minimum is also
    /// written out in the enemy and hostage faults in Parse, so change them together.
    /// </summary>
    private static bool Inside(Vector3 p) => -p.Z >= 10f && -p.Z <= MaxAhead && MathF.Abs(p.X) <= MaxAside;

    /// <summary>
    /// Keeps a fault readable when it quotes a line that may run to 400 characters.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 30 ? text : text[..30] + "...";

    private static (PlayerMission?, PlayerMissionFault?) Fail(string file, int line, string what) => (null, new PlayerMissionFault(file, line, what));
}
