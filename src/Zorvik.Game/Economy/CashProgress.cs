using SQLite3TableDataTmp;
using Zorvik.Rules;
using Zorvik.Engine;
using Zorvik.Game.Persistence;
using Zorvik.Game.Common;
using Zorvik.Game.Services;

namespace Zorvik.Game.Economy;

/// <summary>
/// The cash-out steps of the configuration database and the player's place on them: the id of the next step
/// (plain preference "CashCfgKey") and the progress a step is measured against.
/// </summary>
public static class CashProgress
{
    public static int NextRowId
    {
        get => CPlayerPrefs.GetInt(Keys.CashCfg);
        set => CPlayerPrefs.SetInt(Keys.CashCfg, value);
    }

    /// <summary>The step with <paramref name="id"/>, or null when there is none (or no configuration database is open).</summary>
    public static CashConfig? Row(int id) => ServicesSession.Current.Tables.ConfigSQLite3Operate?.SelectTbyId<CashConfig>(id);

    /// <summary>Passed levels over every world, plus one for each twenty completed random levels.</summary>
    public static int Progress() =>
        GamePreferences.Progress.CompletedLevels(Const.MAX_WORLD)
        + GamePreferences.Progress.RandomLevels / GameConfig.RandomLevelPerLevel;

    /// <summary>Whether <paramref name="row"/> is reached: progress at least two below its level count.</summary>
    public static bool IsReached(CashConfig row) => Progress() >= row.LevelID - 2;
}
