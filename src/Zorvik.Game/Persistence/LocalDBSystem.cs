using QLite3Helper;
using ThirdParty.Event;
using Zorvik.Rules;
using Zorvik.Engine;
using Zorvik.Game.Common;

namespace Zorvik.Game.Persistence;

/// <summary>
/// Owns the configuration database for the run (deployed from the app package and opened read-only) and the
/// best score, kept in the plain preference store.
/// </summary>
public class LocalDBSystem : Singleton<LocalDBSystem>
{
    public const string STATIC_NAME = "Static.db";

    private int bestScore;

    public SQLite3Operate? ConfigSQLite3Operate { get; private set; }

    /// <summary>Setting it stores it and tells <see cref="EventKey.E_UpdateBestScore"/> listeners.</summary>
    public int BestScore
    {
        get => bestScore;
        set
        {
            bestScore = value;
            CPlayerPrefs.SetInt(Keys.BestScore, value);
            EventDispatcher.TriggerEvent(EventKey.E_UpdateBestScore);
        }
    }

    /// <summary>Opens the configuration database (closing one opened before) and announces the stored best score.</summary>
    public void Init()
    {
        ConfigSQLite3Operate?.CloseDb();
        ConfigSQLite3Operate = SQLite3Factory.OpenToRead(STATIC_NAME, true);
        BestScore = CPlayerPrefs.GetInt(Keys.BestScore);
    }

    /// <summary>Deploys the configuration database if needed, without keeping a connection.</summary>
    public void ReadDB() => SQLite3Factory.OpenToRead(STATIC_NAME, true).CloseDb();

    public void CloseDB() => ConfigSQLite3Operate?.CloseDb();
}
