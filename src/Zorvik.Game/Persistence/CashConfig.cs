/*
 * Describes one row of a table as an object, tying each property to a column number through its
 * Sync attribute.
 */
using System.Globalization;
using QLite3Helper;

namespace SQLite3TableDataTmp
{
    /// <summary>
    /// These numbers are the arguments of the Sync attributes below, so renumbering a member
    /// changes the column its property is tied to.
    /// </summary>
    public enum CashConfigEnum
    {
        Id = 0,
        LevelID = 1,
        Cash = 2,
    }

    /// <summary>One step of the cash-out ladder: once the player has completed about LevelID levels, Cash dollars.</summary>
    public class CashConfig : SyncBase
    {
        public CashConfig()
        {
        }

        public CashConfig(int InId, int InLevelID, float InCash)
        {
            Id = InId;
            LevelID = InLevelID;
            Cash = InCash;
        }

        [Sync((int)CashConfigEnum.Id)]
        [SQLite3Constraint(SQLite3Constraint.Unique | SQLite3Constraint.NotNull)]
        public int Id { get; set; }

        [Sync((int)CashConfigEnum.LevelID)]
        public int LevelID { get; set; }

        [Sync((int)CashConfigEnum.Cash)]
        public float Cash { get; set; }

        /// <summary>
        /// Invariant formatting keeps the decimal point in every locale: 2.5 prints as "Cash =
        /// 2.5", not "2,5".
        /// </summary>
        public override string ToString() =>
            "CashConfig : Id = " + Id.ToString(CultureInfo.InvariantCulture) + ", LevelID = " + LevelID.ToString(CultureInfo.InvariantCulture) +
            ", Cash = " + Cash.ToString(CultureInfo.InvariantCulture);
    }
}
