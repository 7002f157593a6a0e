using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// Finds the spots of a map the hero can get to but not out of: a hollow too deep to jump from that is no fall zone,
/// a ledge with no way on. It walks the grid of standing places from the hero's spawn with the hero's own reach (a
/// jump rises <see cref="HeroFeel.JumpHeight"/> tiles and carries at the walking speed while it is in the air;
/// a spring launches higher; a moving plank carries the hero along its whole path), then asks of every place it got
/// to whether the goal (Home, or a challenge chest), a fall zone or the bottom of the map can still be reached from
/// there. A one-shot lift (<c>MovingPlatformResetPosition</c>) runs its way once: the walk remembers which lifts have
/// gone, each one standing at the end of its path from then on; a fall zone or a revive sends them all back to their
/// starts, so a lift over a fall cannot strand the hero, but a place left without a way on once a lift has gone, with
/// no fall beneath it, is named.
/// Ceilings are only looked at right over the take-off, so it errs on the side of a way out.
/// </summary>
public static class TrapLint
{
    private const int HeroRows = 2;

    public static IEnumerable<string> Problems(LevelMap map)
    {
        var grid = new StandingGrid(map);
        if (map.OfType("HeroSpawn").FirstOrDefault() is not { } spawn) yield break;
        if (grid.CellOf(spawn.Position, 0) is not { } start) yield break;

        var reached = new HashSet<Place>();
        var queue = new Queue<Place>([new Place(start, 0)]);
        reached.Add(queue.Peek());
        var edges = new Dictionary<Place, List<Place>>();
        var leaves = new HashSet<Place>(); // places from which a fall zone, the bottom or the goal is one move away
        while (queue.Count > 0)
        {
            var place = queue.Dequeue();
            var next = grid.Moves(place, out bool outOfReach).ToList();
            if (outOfReach || grid.IsGoal(place.Cell)) leaves.Add(place);
            edges[place] = next;
            foreach (var n in next)
                if (reached.Add(n)) queue.Enqueue(n);
        }

        // Back from the places that lead out: what can get to one of them is not trapped.
        var reverse = new Dictionary<Place, List<Place>>();
        foreach (var (from, tos) in edges)
            foreach (var to in tos)
                (reverse.TryGetValue(to, out var list) ? list : reverse[to] = []).Add(from);
        var free = new HashSet<Place>(leaves);
        var back = new Queue<Place>(leaves);
        while (back.Count > 0)
            foreach (var from in reverse.GetValueOrDefault(back.Dequeue()) ?? [])
                if (free.Add(from)) back.Enqueue(from);

        var trapped = reached.Where(p => !free.Contains(p)).ToList();
        var gone = trapped.GroupBy(p => p.Cell).ToDictionary(g => g.Key, g => g.Select(p => p.Gone).Min());
        foreach (var spot in Spots(gone.Keys.OrderBy(c => c.Item1).ThenBy(c => c.Item2).ToList()))
        {
            int lifts = gone[(spot.From, spot.Row)];
            string because = lifts == 0 ? "" : $", once the one-shot lift at x {grid.LiftNames(lifts)} has gone (it comes back only on a fall or a revive)";
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{map.File}: the hero can get to x {spot.From}{(spot.To > spot.From ? $"-{spot.To}" : "")}, y {spot.Row} but not away from it: no jump, fall or plank leads on to the goal, a fall zone or the bottom of the map{because}");
        }
    }

    /// <summary>A standing place and which one-shot lifts have gone from their starts (a bit each) when the hero is there.</summary>
    private readonly record struct Place((int C, int R) Cell, int Gone);

    /// <summary>Trapped places in runs along a row, so one hollow is one message.</summary>
    private static IEnumerable<(int From, int To, int Row)> Spots(List<(int Column, int Row)> cells)
    {
        foreach (var row in cells.GroupBy(c => c.Row))
        {
            var columns = row.Select(c => c.Column).Order().ToList();
            int from = columns[0], to = from;
            foreach (var c in columns.Skip(1))
            {
                if (c == to + 1) { to = c; continue; }
                yield return (from, to, row.Key);
                from = to = c;
            }
            yield return (from, to, row.Key);
        }
    }

    /// <summary>The places the hero can stand (feet at the bottom of cell [column, row]) and the moves between them.</summary>
    private sealed class StandingGrid
    {
        private readonly LevelMap _map;
        private readonly HashSet<(int, int)> _floors = new(); // cells a moving plank or a bridge passes, as floors
        private readonly Dictionary<(int, int), int> _ride = new(); // floor cell -> the plank that carries it
        private readonly Dictionary<int, List<(int, int)>> _rideCells = new();
        private readonly List<Lift> _lifts = new();
        private readonly Dictionary<(int, int), float> _springs = new();
        private readonly List<WorldRect> _fallZones, _goals;

        /// <summary>A one-shot lift: the cells it is a floor at before it goes and after, and every cell it carries the hero by.</summary>
        private sealed record Lift(float X, HashSet<(int, int)> Start, HashSet<(int, int)> End, List<(int, int)> Along);

        public StandingGrid(LevelMap map)
        {
            _map = map;
            _fallZones = map.OfType("CheckDeadPoint").Select(z => z.Area).ToList();
            _goals = map.IsChallenge
                ? map.OfType("BoxChallegen").Select(b => WorldRect.FromCenter(b.Position + new Vector2(0f, 0.5f), new Vector2(2f, 2f))).ToList()
                : map.OfType("Home").Select(h => h.Area).Concat(map.OfType("VictoryPoint").Select(v => v.Area)).ToList();
            foreach (var plank in map.Objects.Where(o => o.Type is "MovingPlatform" or "PlatformBottomPlayer"))
                AddRide(plank);
            foreach (var lift in map.OfType("MovingPlatformResetPosition").Take(16))
                AddLift(lift);
            foreach (var bridge in map.OfType("Brigde").Concat(map.OfType("AlphaLoop")))
                foreach (int c in Columns(bridge.Area.Min.X, bridge.Area.Max.X))
                    _floors.Add((c, (int)MathF.Round(bridge.Area.Max.Y)));
            foreach (var pad in map.OfType("JumpPad"))
            {
                float launch = pad.Has("LaunchForce") ? pad.Float("LaunchForce") : 24f;
                _springs[((int)MathF.Floor(pad.Position.X), (int)MathF.Round(pad.Position.Y))] = launch * launch / (2f * -HeroFeel.Gravity);
            }
        }

        /// <summary>The points a plank passes on its path, half a tile apart, from its start.</summary>
        private List<Vector2> Along(MapObject plank)
        {
            var along = new List<Vector2> { plank.Position };
            if (plank.ObjectRef("Path") is { } id && _map.ObjectById(id) is { Points.Count: > 1 } path)
            {
                for (int i = 1; i < path.Points.Count; i++)
                {
                    Vector2 a = path.Points[i - 1] - path.Points[0], b = path.Points[i] - path.Points[0];
                    int steps = (int)MathF.Ceiling(Vector2.Distance(a, b) / 0.5f);
                    for (int s = 1; s <= steps; s++) along.Add(plank.Position + Vector2.Lerp(a, b, s / (float)steps));
                }
            }
            return along;
        }

        /// <summary>The cells the top of <paramref name="plank"/> is a floor at when it stands at <paramref name="at"/>.</summary>
        private static IEnumerable<(int, int)> TopCells(MapObject plank, Vector2 at)
        {
            float half = plank.Size.X / 2f, top = plank.Area.Max.Y - plank.Position.Y;
            foreach (int c in Columns(at.X - half, at.X + half)) yield return (c, (int)MathF.Round(at.Y + top));
        }

        private void AddRide(MapObject plank)
        {
            var cells = Along(plank).SelectMany(p => TopCells(plank, p)).ToList();
            foreach (var cell in cells)
            {
                _floors.Add(cell);
                _ride[cell] = plank.Id;
            }
            _rideCells[plank.Id] = cells;
        }

        private void AddLift(MapObject plank)
        {
            var along = Along(plank);
            _lifts.Add(new Lift(plank.Position.X, TopCells(plank, along[0]).ToHashSet(), TopCells(plank, along[^1]).ToHashSet(),
                along.SelectMany(p => TopCells(plank, p)).Distinct().ToList()));
        }

        /// <summary>Where the lifts of <paramref name="gone"/> start, for a message.</summary>
        public string LiftNames(int gone) => string.Join(", ", _lifts.Where((_, i) => (gone & (1 << i)) != 0).Select(l => l.X.ToString("0.#", CultureInfo.InvariantCulture)));

        private static IEnumerable<int> Columns(float from, float to)
        {
            for (int c = (int)MathF.Floor(from + 0.05f); c < MathF.Ceiling(to - 0.05f); c++) yield return c;
        }

        private bool Wall(int c, int r) => c < 0 || c >= _map.Width || (r >= 0 && r < _map.Height && _map.Ground[c, r] == TileKind.Ground);

        private bool Floor(int c, int r, int gone) => (c, r) is var cell && (_floors.Contains(cell) ||
            _lifts.Where((l, i) => ((gone >> i) & 1) == 0 ? l.Start.Contains(cell) : l.End.Contains(cell)).Any() ||
            (r - 1 >= 0 && c >= 0 && c < _map.Width && (_map.Ground[c, r - 1] == TileKind.Ground || _map.Platforms[c, r - 1] == TileKind.Platform)));

        private bool Stands(int c, int r, int gone) => c >= 0 && c < _map.Width && r >= 0 && r < _map.Height && !Wall(c, r) && !Wall(c, r + 1) && Floor(c, r, gone);

        public (int, int)? CellOf(Vector2 feet, int gone)
        {
            int c = (int)MathF.Floor(feet.X);
            for (int r = (int)MathF.Round(feet.Y); r >= 0; r--)
                if (Stands(c, r, gone)) return (c, r);
            return null;
        }

        private bool InFallZone(int c, int r) => _fallZones.Any(z => z.Contains(new Vector2(c + 0.5f, r + 0.5f)));

        public bool IsGoal((int C, int R) cell) => _goals.Any(g => g.Overlaps(new WorldRect(new Vector2(cell.C, cell.R), new Vector2(cell.C + 1, cell.R + 1.8f))));

        /// <summary>
        /// The places one walk, jump, fall or ride away; <paramref name="leaves"/> when a move ends in a fall zone or off
        /// the map's bottom (either puts the hero back with every lift at its start).
        /// </summary>
        public HashSet<Place> Moves(Place from, out bool leaves)
        {
            var found = new HashSet<Place>();
            leaves = InFallZone(from.Cell.C, from.Cell.R);
            var ((c0, r0), gone) = from;
            // Walking off an edge: straight down the next column.
            foreach (int dc in new[] { -1, 1 })
            {
                int c = c0 + dc;
                if (Wall(c, r0) || Wall(c, r0 + 1)) continue;
                if (Stands(c, r0, gone)) { found.Add(new Place((c, r0), gone)); continue; }
                int r = r0 - 1;
                while (r >= 0 && !Stands(c, r, gone) && !InFallZone(c, r) && !Wall(c, r)) r--;
                if (r < 0 || InFallZone(c, r)) leaves = true;
                else if (Stands(c, r, gone)) found.Add(new Place((c, r), gone));
            }
            // Jumping: up to the jump's height (a spring's, on one), landing wherever the time in the air carries it.
            float rise = _springs.TryGetValue((c0, r0), out var spring) ? MathF.Max(spring, HeroFeel.JumpHeight) : HeroFeel.JumpHeight;
            int headroom = 0;
            while (headroom < (int)MathF.Floor(rise) && !Wall(c0, r0 + HeroRows + headroom)) headroom++;
            float up = MathF.Min(rise, headroom + 0.2f);
            float upTime = MathF.Sqrt(2f * up / -HeroFeel.Gravity);
            for (int r = r0 + (int)MathF.Floor(up); r >= 0; r--)
            {
                float drop = up - (r - r0);
                float time = upTime + MathF.Sqrt(2f * MathF.Max(drop, 0f) / (-HeroFeel.Gravity * HeroFeel.FallGravityMultiplier));
                int reach = (int)MathF.Floor(HeroFeel.WalkSpeed * time);
                for (int c = c0 - reach; c <= c0 + reach; c++)
                    if ((c, r) != (c0, r0) && Stands(c, r, gone)) found.Add(new Place((c, r), gone));
            }
            // Riding: a plank carries the hero to every place along its path; a one-shot lift only from its start, and
            // it has gone from then on.
            if (_ride.TryGetValue((c0, r0), out int plank))
                foreach (var cell in _rideCells[plank])
                    if (Stands(cell.Item1, cell.Item2, gone)) found.Add(new Place(cell, gone));
            for (int i = 0; i < _lifts.Count; i++)
            {
                if (((gone >> i) & 1) != 0 || !_lifts[i].Start.Contains((c0, r0))) continue;
                int after = gone | (1 << i);
                foreach (var cell in _lifts[i].Along)
                    if (!Wall(cell.Item1, cell.Item2) && !Wall(cell.Item1, cell.Item2 + 1)) found.Add(new Place(cell, after));
            }
            return found;
        }
    }
}
