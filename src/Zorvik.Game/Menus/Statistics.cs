using System.Globalization;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;
using Zorvik.Game.Play;

namespace Zorvik.Game.Menus;

/// <summary>
/// The player's figures for the Statistics page, read from what the store keeps: levels solved per world and how many
/// of them at their fewest moves, the daily levels and streaks, the endless and shared levels solved, the hints used
/// and the time spent in levels.
/// </summary>
public static class Statistics
{
    /// <summary>One row of the page: what it counts and its value as shown.</summary>
    public readonly record struct Row(string Label, string Value);

    public static List<Row> Rows()
    {
        var rows = new List<Row>();
        for (var world = 1; world <= Const.WORLD_NAME.Length; world++)
        {
            var solved = Math.Clamp(LevelController.GetUnlockLevel(world) - 1, 0, Const.MAX_LEVEL);
            rows.Add(new Row(Tr.F("World {0} · {1}", world, Tr.Show(Const.WORLD_NAME[world - 1])), Tr.F("{0} / {1}", solved, Const.MAX_LEVEL)));
        }
        rows.Add(new Row(Tr.T("Solved in the fewest moves"), Number(FewestMoveSolves())));
        var days = PuzzleProgress.SolvedDays();
        var (current, best) = PuzzleProgress.Streaks();
        rows.Add(new Row(Tr.T("Daily levels solved"), Number(days.Count)));
        rows.Add(new Row(Tr.T("Daily streak"), Tr.F("{0} (best {1})", Number(current), Number(best))));
        rows.Add(new Row(Tr.T("Endless levels solved"), Number(PuzzleProgress.EndlessSolved)));
        rows.Add(new Row(Tr.T("Shared levels solved"), Number(PuzzleProgress.CodesSolved)));
        rows.Add(new Row(Tr.T("Hints used"), Number(PuzzleProgress.HintsUsed)));
        rows.Add(new Row(Tr.T("Time played"), PlayTime(PuzzleProgress.PlaySeconds)));
        return rows;
    }

    /// <summary>World levels whose best is one move per piece the solution uses: none could do better.</summary>
    public static int FewestMoveSolves()
    {
        var count = 0;
        for (var world = 1; world <= Const.WORLD_NAME.Length; world++)
            for (var level = 1; level <= Const.MAX_LEVEL; level++)
            {
                if (GameUtils.GetBestMoves(world, level) is not { } best || GameLevel.Load(world, level) is not { } record)
                    continue;
                try
                {
                    if (best <= LevelText.ParsePieces(record.pieces).Count(static p => !p.IsRedundant))
                        count++;
                }
                catch (FormatException)
                {
                    // A record that does not read has no fewest moves to match.
                }
            }
        return count;
    }

    /// <summary>"0 min", "47 min", "3 h 05 min".</summary>
    public static string PlayTime(int seconds)
    {
        var minutes = seconds / 60;
        return minutes < 60
            ? Tr.F("{0} min", Number(minutes))
            : Tr.F("{0} h {1} min", Number(minutes / 60), (minutes % 60).ToString("00", CultureInfo.InvariantCulture));
    }

    private static string Number(int n) => n.ToString("#,0", Tr.Current.Numbers);
}
