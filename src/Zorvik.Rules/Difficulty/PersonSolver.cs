using System.Numerics;

namespace Zorvik.Rules;

/// <summary>
/// How much searching a board takes a person who plays carefully. Such a player first makes every placement the board
/// forces (a cell only one piece can still reach; a piece with one place left when every piece is needed), and only
/// when none is left guesses, at the open cell with the fewest ways to cover it, undoing the guess when it leads
/// nowhere. Same-looking pieces are one choice to a person. Which of a cell's options a person tries first is luck, so
/// the search is run in several fixed orders and its figures are averaged.
/// </summary>
public static class PersonSolver
{
    /// <summary>The orders the options are tried in; fixed, so a level always gets the same figures.</summary>
    public const int Orders = 8;

    /// <summary>Placements one search may make before it gives up (no shipped board comes near).</summary>
    public const int MaxPlacements = 200_000;

    public static PersonSearch Solve(LevelModel level, PlacementRule place)
    {
        var board = new Board(level, place);
        double forced = 0, guesses = 0, backtracks = 0;
        var solved = true;
        for (var order = 0; order < Orders; order++)
        {
            var run = new Run(board, order);
            solved &= run.Search(board.AllOpen, board.Counts.ToArray());
            forced += run.Forced;
            guesses += run.Guesses;
            backtracks += run.Backtracks;
        }
        return new PersonSearch(forced / Orders, guesses / Orders, backtracks / Orders, solved);
    }

    /// <summary>The level as masks: one bit per open cell, and every place each kind of piece fits.</summary>
    private sealed class Board
    {
        public readonly int CellCount;
        public readonly UInt128 AllOpen;
        public readonly List<int> Counts = new();
        public readonly List<int> Sizes = new();
        public readonly List<(int Kind, UInt128 Mask, ulong Tie)> Placements = new();

        public Board(LevelModel level, PlacementRule place)
        {
            var index = new Dictionary<Cell, int>();
            foreach (var s in level.Slots)
                index.TryAdd(s, index.Count);
            CellCount = index.Count;
            AllOpen = CellCount == 128 ? UInt128.MaxValue : (UInt128.One << CellCount) - 1;

            var kinds = new Dictionary<string, int>();
            foreach (var piece in level.Pieces)
            {
                var shape = PieceShapes.Exact(piece.Cells);
                if (kinds.TryGetValue(shape, out var kind))
                {
                    Counts[kind]++;
                    continue;
                }
                kind = kinds.Count;
                kinds[shape] = kind;
                Counts.Add(1);
                Sizes.Add(piece.Cells.Count);
                var seen = new HashSet<UInt128>();
                foreach (var target in level.Slots)
                {
                    var cells = place(piece.Cells, target);
                    if (!cells.All(index.ContainsKey))
                        continue;
                    var mask = cells.Aggregate(UInt128.Zero, (m, c) => m | UInt128.One << index[c]);
                    if ((int)UInt128.PopCount(mask) == cells.Count && seen.Add(mask))
                        Placements.Add((kind, mask, (ulong)kind * 0x9E3779B97F4A7C15UL ^ (ulong)mask ^ (ulong)(mask >> 64) * 31));
                }
            }
        }
    }

    /// <summary>One search in one order of options.</summary>
    private sealed class Run(Board board, int order)
    {
        public int Forced;
        public int Guesses;
        public int Backtracks;
        private int placements;
        private readonly int[] options = new int[board.CellCount];

        /// <summary>True when the board is covered from <paramref name="free"/> with the pieces left.</summary>
        public bool Search(UInt128 free, int[] left)
        {
            while (free != 0)
            {
                if (++placements > MaxPlacements)
                    return false;
                var next = ForcedOrChoice(free, left, out var choiceCell);
                if (next is { } forced)
                {
                    if (forced < 0)
                        return false;
                    Forced++;
                    var p = board.Placements[forced];
                    free &= ~p.Mask;
                    left[p.Kind]--;
                    continue;
                }
                Guesses++;
                var bit = UInt128.One << choiceCell;
                var choices = Enumerable.Range(0, board.Placements.Count)
                    .Where(i => Fits(board.Placements[i], free, left) && (board.Placements[i].Mask & bit) != 0)
                    .OrderBy(i => Mix(board.Placements[i].Tie, order)).ToList();
                foreach (var i in choices)
                {
                    var p = board.Placements[i];
                    var tryLeft = (int[])left.Clone();
                    tryLeft[p.Kind]--;
                    if (Search(free & ~p.Mask, tryLeft))
                        return true;
                    Backtracks++;
                }
                return false;
            }
            return true;
        }

        /// <summary>
        /// The placement the board forces (−1: a dead end), or null with the open cell of fewest options to guess at.
        /// </summary>
        private int? ForcedOrChoice(UInt128 free, int[] left, out int choiceCell)
        {
            Array.Clear(options);
            var only = new int[board.CellCount];
            var needed = 0;
            for (var k = 0; k < left.Length; k++)
                needed += left[k] * board.Sizes[k];
            // With exactly as many piece cells as open cells, every piece must go down: no piece is a decoy.
            var allNeeded = needed == (int)UInt128.PopCount(free);
            var kindPlaces = new int[left.Length];
            var kindOnly = new int[left.Length];
            for (var i = 0; i < board.Placements.Count; i++)
            {
                var p = board.Placements[i];
                if (!Fits(p, free, left))
                    continue;
                kindPlaces[p.Kind]++;
                kindOnly[p.Kind] = i;
                for (var m = p.Mask; m != 0; m &= m - 1)
                {
                    var c = (int)UInt128.TrailingZeroCount(m);
                    options[c]++;
                    only[c] = i;
                }
            }
            choiceCell = -1;
            var fewest = int.MaxValue;
            for (var rest = free; rest != 0; rest &= rest - 1)
            {
                var c = (int)UInt128.TrailingZeroCount(rest);
                if (options[c] == 0)
                    return -1;
                if (options[c] == 1)
                    return only[c];
                if (options[c] < fewest)
                    (fewest, choiceCell) = (options[c], c);
            }
            if (allNeeded)
                for (var k = 0; k < left.Length; k++)
                {
                    if (left[k] > 0 && kindPlaces[k] == 0)
                        return -1;
                    if (left[k] == 1 && kindPlaces[k] == 1)
                        return kindOnly[k];
                }
            return null;
        }

        private static bool Fits((int Kind, UInt128 Mask, ulong Tie) p, UInt128 free, int[] left) =>
            left[p.Kind] > 0 && (p.Mask & free) == p.Mask;

        /// <summary>A fixed shuffle of the options per order (SplitMix64; the runtime's string and object hashes change per process).</summary>
        private static ulong Mix(ulong tie, int order)
        {
            var z = tie + (ulong)(order + 1) * 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}

/// <summary>
/// What the person-like search did, averaged over its orders: placements the board forced, guesses (choice points
/// met) and backtracks (guesses undone because they led nowhere).
/// </summary>
public sealed record PersonSearch(double Forced, double Guesses, double Backtracks, bool Solved);
