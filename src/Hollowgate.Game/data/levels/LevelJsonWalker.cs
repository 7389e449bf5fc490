/*
 * Turns the root element of a parsed level file into a LevelDefinition, throwing at the first
 * value that breaks a rule. Read settles the set of fields first, then hands each element to a
 * reader that checks its JSON kind and size before its values. Roads come before marks and build
 * spots, since both are measured against the roads already accepted. Names are judged by
 * LevelVocabulary, limits and geometry mostly by LevelRules. The elements belong to the caller's
 * JsonDocument, which must stay undisposed until Read returns.
 */
using System.Numerics;
using System.Text.Json;
using Hollowgate.Game.data.config;

namespace Hollowgate.Game.data.levels;

/// <summary>Walks one parsed level file field by field; every fault names the file and the field's path.</summary>
internal sealed class LevelJsonWalker(string fileName)
{
    /// <summary>
    /// Serves at once as the list of allowed names, the list of required names and the order in
    /// which missing ones are reported. Read looks the fields up by the same literals, so the two
    /// must change together: a name added here becomes mandatory in every level file.
    /// </summary>
    private static readonly string[] Fields =
        ["name", "map", "hearts", "waves", "coinsPerWave", "boss", "enemies", "roads", "marks", "buildSpots"];

    public LevelDefinition Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw Fail("(top level)", $"must be one JSON object, not {Describe(root)}");
        }

        var fields = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            if (!Fields.Contains(property.Name, StringComparer.Ordinal))
            {
                throw Fail(property.Name, $"unknown field; a level has exactly these: {string.Join(", ", Fields)}");
            }

            // EnumerateObject yields a repeated property each time it occurs, so a second "waves"
            // arrives here and TryAdd refuses it instead of letting one value silently win.
            if (!fields.TryAdd(property.Name, property.Value))
            {
                throw Fail(property.Name, "given twice");
            }
        }

        // Only the key's presence counts, so a level without a boss must still write "boss": null.
        // After this loop the lookups below cannot miss.
        foreach (var name in Fields)
        {
            if (!fields.ContainsKey(name))
            {
                throw Fail(name, "missing field");
            }
        }

        var title = ReadString("name", fields["name"], TextLimits.Name);
        var map = ReadString("map", fields["map"]);
        if (!LevelVocabulary.IsMap(map))
        {
            throw Fail("map", $"\"{map}\" is not a map kind; use one of {string.Join(", ", LevelVocabulary.Maps)}");
        }

        var hearts = ReadInt("hearts", fields["hearts"], 1, int.MaxValue);
        var waves = ReadInt("waves", fields["waves"], LevelRules.MinWaves, LevelRules.MaxWaves);
        // The cap keeps coinsPerWave times waves within an int: 2147483647 / 40 is 53687091, and
        // 40 times that is 2147483640.
        var coinsPerWave = ReadInt("coinsPerWave", fields["coinsPerWave"], 0, int.MaxValue / LevelRules.MaxWaves);
        var boss = ReadBoss(fields["boss"]);
        var enemies = ReadEnemies(fields["enemies"]);
        var roads = ReadRoads(fields["roads"]);
        var marks = ReadMarks(fields["marks"], roads);
        var spots = ReadSpots(fields["buildSpots"], roads);
        return new LevelDefinition(title, map, hearts, waves, coinsPerWave, boss, enemies, roads, marks, spots);
    }

    private string? ReadBoss(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        var boss = ReadString("boss", element);
        if (!LevelVocabulary.IsBoss(boss))
        {
            // The name is refused either way; IsEnemy only picks the more helpful message.
            throw Fail("boss", LevelVocabulary.IsEnemy(boss)
                ? $"\"{boss}\" is an ordinary enemy, not a boss; ordinary kinds go in \"enemies\""
                : $"\"{boss}\" is not a boss kind (a boss's name starts with \"boss_\"), or null for none");
        }

        return boss;
    }

    /// <summary>
    /// Returns at least one ordinary enemy kind, in file order and without duplicates.
    /// </summary>
    private string[] ReadEnemies(JsonElement element)
    {
        var items = ReadArray("enemies", element, 1);
        var names = new string[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            var field = $"enemies[{i}]";
            var name = ReadString(field, items[i]);
            // Tested before IsEnemy because the ordinary list leaves bosses out; the other way
            // round, a boss would be reported as an unknown kind.
            if (LevelVocabulary.IsBoss(name))
            {
                throw Fail(field, $"\"{name}\" is a boss; a level's boss goes in \"boss\"");
            }

            if (!LevelVocabulary.IsEnemy(name))
            {
                throw Fail(field, $"\"{name}\" is not an enemy kind");
            }

            // The search covers just the i slots already filled. For a third entry equal to the
            // first, it looks at slots 0 and 1 and returns 0, the index the message quotes.
            var earlier = Array.IndexOf(names, name, 0, i);
            if (earlier >= 0)
            {
                throw Fail(field, $"\"{name}\" is already enemies[{earlier}]; list each kind once");
            }

            names[i] = name;
        }

        return names;
    }

    /// <summary>
    /// Each accepted road has at least two waypoints, running from the enemies' entry to the keep.
    /// ReadMarks relies on that for the first point and ReadSpots for the last.
    /// </summary>
    private IReadOnlyList<Vector2>[] ReadRoads(JsonElement element)
    {
        var items = ReadArray("roads", element, 1);
        if (items.Length > LevelRules.MaxRoads)
        {
            throw Fail("roads", $"{items.Length} roads; a level may have at most {LevelRules.MaxRoads}");
        }

        var roads = new IReadOnlyList<Vector2>[items.Length];
        for (var r = 0; r < items.Length; r++)
        {
            var points = ReadArray($"roads[{r}]", items[r], 2, "waypoints");
            if (points.Length > LevelRules.MaxWaypointsPerRoad)
            {
                throw Fail($"roads[{r}]", $"{points.Length} waypoints; a road may have at most {LevelRules.MaxWaypointsPerRoad} (one every 1-2 units in bends is plenty)");
            }

            var road = new Vector2[points.Length];
            for (var i = 0; i < points.Length; i++)
            {
                var field = $"roads[{r}][{i}]";
                var p = ReadPoint(field, points[i]);
                if (!LevelRules.IsInside(p))
                {
                    // Beyond returns the larger of the two overshoots. A start at (-9.2, 0) gives
                    // 0.5 and "left", which is allowed for waypoint 0; at (-9.9, 0) it gives 1.2
                    // and is refused.
                    var (distance, edge) = LevelRules.Beyond(p);
                    var where = $"waypoint {LevelFileReader.Format(p)} lies {LevelFileReader.Format(distance)} beyond the battlefield's {edge} edge";
                    if (i > 0)
                    {
                        throw Fail(field, $"{where}; only a road's first waypoint may lie outside (-8.7 <= x <= 8.7, -4.8 <= y <= 4.8)");
                    }

                    if (distance > LevelRules.MaxEntryBeyondEdge)
                    {
                        throw Fail(field, $"{where}; a road may start at most 1.0 beyond an edge");
                    }
                }

                // Only neighbours are compared, and exactly, after narrowing to float. This keeps
                // zero-length segments out while letting a road cross an earlier waypoint again.
                if (i > 0 && p == road[i - 1])
                {
                    throw Fail(field, $"waypoint {LevelFileReader.Format(p)} repeats the one before it");
                }

                road[i] = p;
            }

            var length = Length(road);
            if (length > LevelRules.MaxRoadLength)
            {
                throw Fail($"roads[{r}]", $"is {LevelFileReader.Format(length)} units long; a road may be at most {LevelFileReader.Format(LevelRules.MaxRoadLength)} long, or its enemies take too long to walk it");
            }

            roads[r] = road;
        }

        return roads;
    }

    /// <summary>
    /// Sums the straight segments between waypoints: (0, 0), (3, 4), (3, 0) gives 5 + 4 = 9.
    /// </summary>
    private static float Length(Vector2[] road)
    {
        var length = 0f;
        for (var i = 1; i < road.Length; i++)
        {
            length += Vector2.Distance(road[i - 1], road[i]);
        }

        return length;
    }

    private Vector2[] ReadMarks(JsonElement element, IReadOnlyList<Vector2>[] roads)
    {
        var items = ReadArray("marks", element, 0);
        // The minimum of 0 above lets an empty list get this message, which states both counts.
        // Equal lengths also make the shared index into marks and roads valid below.
        if (items.Length != roads.Length)
        {
            throw Fail("marks", $"{items.Length} wave mark(s) for {roads.Length} road(s); each road needs exactly one, in the same order");
        }

        var marks = new Vector2[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            marks[i] = ReadPoint($"marks[{i}]", items[i]);
            if (!LevelRules.IsInside(marks[i]))
            {
                throw Fail($"marks[{i}]", $"mark {LevelFileReader.Format(marks[i])} lies outside the battlefield, where it cannot be tapped");
            }

            var distance = Vector2.Distance(marks[i], roads[i][0]);
            if (distance >= LevelRules.MarkSearchRadius)
            {
                throw Fail($"marks[{i}]", $"mark {LevelFileReader.Format(marks[i])} is {LevelFileReader.Format(distance)} from the first waypoint of roads[{i}]; it must be less than 5.0, or the road's waves show no mark");
            }
        }

        // The level shows, for a road's wave, the mark nearest to the road's start: that must be the road's own.
        for (var r = 0; r < roads.Length; r++)
        {
            // This needs a second pass because it compares against marks that come later in the
            // list. With a road starting at (-8, 0), its own mark at (-5, 0) and another at (-6,
            // 0), the distances are 3 and 2, so the level is refused. An equal distance passes.
            var own = Vector2.Distance(marks[r], roads[r][0]);
            for (var m = 0; m < marks.Length; m++)
            {
                if (Vector2.Distance(marks[m], roads[r][0]) < own)
                {
                    throw Fail($"marks[{r}]", $"marks[{m}] lies nearer to the start of roads[{r}] than its own mark, so that road's waves would show marks[{m}]");
                }
            }
        }

        return marks;
    }

    /// <summary>
    /// An empty list is accepted. Each spot is held to the edge, the roads' walking bands, the
    /// keeps and the earlier spots, in that order.
    /// </summary>
    private Vector2[] ReadSpots(JsonElement element, IReadOnlyList<Vector2>[] roads)
    {
        var items = ReadArray("buildSpots", element, 0);
        var spots = new Vector2[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            var field = $"buildSpots[{i}]";
            var p = ReadPoint(field, items[i]);
            if (!LevelRules.IsInside(p, LevelRules.SpotEdgeMargin))
            {
                throw Fail(field, $"spot {LevelFileReader.Format(p)} is too near the edge; its pad needs -8.0 <= x <= 8.0 and -4.1 <= y <= 4.1");
            }

            for (var r = 0; r < roads.Length; r++)
            {
                // Room is what remains after the enemies' band and the pad are taken off. Beside a
                // level stretch these take 1.12 + 0.44 = 1.56, so a centre 1.6 above it leaves
                // 0.04 and fails the 0.12 gap, while 1.8 leaves 0.24 and passes.
                var room = LevelRules.SpotRoom(p, roads[r]);
                if (room < LevelRules.SpotRoadGap)
                {
                    var clear = LevelRules.SpotRoadClearance;
                    throw Fail(field, $"spot {LevelFileReader.Format(p)} leaves {LevelFileReader.Format(room)} between its pad and where the enemies of roads[{r}] walk; it needs {LevelFileReader.Format(LevelRules.SpotRoadGap)}, about {LevelFileReader.Format(clear.Y)} above or below a level stretch of road and {LevelFileReader.Format(clear.X)} beside an upright one");
                }
            }

            for (var r = 0; r < roads.Length; r++)
            {
                if (LevelRules.SpotMeetsGate(p, roads[r][^1]))
                {
                    throw Fail(field, $"spot {LevelFileReader.Format(p)} stands where the keep at the end of roads[{r}] is drawn; keep spots {LevelFileReader.Format(LevelRules.GateHalfWidth + LevelRules.SpotPadHalf.X)} to either side of a road's end, or {LevelFileReader.Format(LevelRules.GateAboveEnd + LevelRules.SpotPadHalf.Y)} above it");
                }
            }

            // Slots from i on still hold (0, 0), so the loop stops before them. Each pair is still
            // checked once, when its later spot is read; exactly 1.5 apart passes.
            for (var j = 0; j < i; j++)
            {
                var distance = Vector2.Distance(p, spots[j]);
                if (distance < LevelRules.SpotSpacing)
                {
                    throw Fail(field, $"spot {LevelFileReader.Format(p)} is {LevelFileReader.Format(distance)} from buildSpots[{j}]; spots must be at least 1.5 apart");
                }
            }

            spots[i] = p;
        }

        return spots;
    }

    private Vector2 ReadPoint(string field, JsonElement element)
    {
        // The order matters: GetArrayLength and the indexer throw InvalidOperationException on
        // anything but an array, so the kind is tested first.
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 2
            || element[0].ValueKind != JsonValueKind.Number || element[1].ValueKind != JsonValueKind.Number)
        {
            throw Fail(field, $"must be a point [x, y] of two numbers, not {Describe(element)}");
        }

        var x = element[0].GetDouble();
        var y = element[1].GetDouble();
        // A coarse bound, tested on the doubles before they are narrowed to float. A coordinate of
        // 50 passes here and is left to the callers' own battlefield checks, whose messages are
        // more precise.
        if (Math.Abs(x) > 1000 || Math.Abs(y) > 1000)
        {
            throw Fail(field, "coordinates must lie within a few units of the battlefield");
        }

        return new Vector2((float)x, (float)y);
    }

    /// <summary>
    /// The minimum is inclusive, and "what" only words the message. Copying to an array gives
    /// callers a length and an index for field paths such as roads[0][3].
    /// </summary>
    private JsonElement[] ReadArray(string field, JsonElement element, int minimum, string what = "entries")
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw Fail(field, $"must be a list, not {Describe(element)}");
        }

        var items = element.EnumerateArray().ToArray();
        if (items.Length < minimum)
        {
            throw Fail(field, $"needs at least {minimum} {what}, has {items.Length}");
        }

        return items;
    }

    /// <summary>A non-empty text; kind names are held to the longest a member name may be, the level's name to what
    /// its card shows.</summary>
    private string ReadString(string field, JsonElement element, int maxLength = TextLimits.MemberName)
    {
        if (element.ValueKind != JsonValueKind.String)
        {
            throw Fail(field, $"must be text, not {Describe(element)}");
        }

        // GetString returns null only for a JSON null, which the kind test has already refused.
        var text = element.GetString()!;
        // Blank text counts as empty, but accepted text is returned untrimmed, so a kind name with
        // a stray space fails its exact match later.
        if (string.IsNullOrWhiteSpace(text))
        {
            throw Fail(field, "must not be empty");
        }

        if (text.Length > maxLength)
        {
            throw Fail(field, $"is {text.Length} characters long, \"{TextLimits.Quote(text)}\"; it may have at most {maxLength}");
        }

        return text;
    }

    private int ReadInt(string field, JsonElement element, int minimum, int maximum)
    {
        // TryGetInt32 throws on a non-number, hence the kind test first. It returns false for 2.5
        // and for 3000000000, so both are reported as not whole numbers rather than out of range.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var value))
        {
            throw Fail(field, $"must be a whole number, not {Describe(element)}");
        }

        if (value < minimum || value > maximum)
        {
            // A maximum of int.MaxValue means no real upper limit, so the message leaves it out.
            // Both bounds are inclusive.
            var range = maximum == int.MaxValue ? $"at least {minimum}" : $"from {minimum} to {maximum}";
            throw Fail(field, $"{value} is out of range; it must be {range}");
        }

        return value;
    }

    /// <summary>
    /// Builds the exception without throwing it; callers write "throw Fail(...)", which lets the
    /// compiler see that the path ends there. A result reads "LEVEL_3.json: waves: 41 is out of
    /// range; it must be from 1 to 40".
    /// </summary>
    private GameDataException Fail(string field, string fault) => new($"{fileName}: {field}: {fault}");

    private static string Describe(JsonElement element)
    {
        var raw = element.GetRawText();
        // Keeps a large list or object from flooding the message: 37 characters plus the dots make
        // 40.
        if (raw.Length > 40)
        {
            raw = raw[..37] + "...";
        }

        var kind = element.ValueKind switch
        {
            JsonValueKind.String => "text",
            JsonValueKind.Number => "a number",
            JsonValueKind.Array => "a list",
            JsonValueKind.Object => "an object",
            JsonValueKind.True or JsonValueKind.False => "true/false",
            _ => "null",
        };
        return element.ValueKind == JsonValueKind.Null ? "null" : $"{kind} {raw}";
    }
}
