/*
 * Turns a set of constraint flags into the SQL text that CreateTable<T> writes after a column's
 * type, built once when the attribute is constructed. A second, static conversion renders the same
 * flags as C# source.
 */
using System.Text;

namespace QLite3Helper
{
    /// <summary>SQL column constraints of a stored property, written after its column type.</summary>
    [AttributeUsage(AttributeTargets.Property)]
    public sealed class SQLite3ConstraintAttribute : Attribute
    {
        private readonly string constraint;

        public SQLite3ConstraintAttribute(SQLite3Constraint InConstraint)
        {
            var sb = new StringBuilder();
            // The tests run in SQL order, since SQLite accepts AUTOINCREMENT only after PRIMARY
            // KEY: flags 1 | 2 give "PRIMARY KEY AUTOINCREMENT ", trailing space included. Flags
            // with none of the four bits give an empty text.
            if ((InConstraint & SQLite3Constraint.PrimaryKey) != 0)
                sb.Append("PRIMARY KEY ");
            if ((InConstraint & SQLite3Constraint.AutoIncrement) != 0)
                sb.Append("AUTOINCREMENT ");
            if ((InConstraint & SQLite3Constraint.Unique) != 0)
                sb.Append("UNIQUE ");
            if ((InConstraint & SQLite3Constraint.NotNull) != 0)
                sb.Append("NOT NULL ");
            constraint = sb.ToString();
        }

        public string Constraint => constraint;

        /// <summary>The flags as C# source text, e.g. "SQLite3Constraint.Unique | SQLite3Constraint.NotNull".</summary>
        public static string ConvertToString(SQLite3Constraint InConstraint)
        {
            var sb = new StringBuilder();
            if ((InConstraint & SQLite3Constraint.PrimaryKey) != 0)
                sb.Append("SQLite3Constraint.PrimaryKey | ");
            if ((InConstraint & SQLite3Constraint.Unique) != 0)
                sb.Append("SQLite3Constraint.Unique | ");
            if ((InConstraint & SQLite3Constraint.AutoIncrement) != 0)
                sb.Append("SQLite3Constraint.AutoIncrement | ");
            if ((InConstraint & SQLite3Constraint.NotNull) != 0)
                sb.Append("SQLite3Constraint.NotNull | ");
            // Pieces end in " | " and two characters are cut, so one space stays at the end.
            return sb.Length == 0 ? "" : sb.ToString(0, sb.Length - 2);
        }
    }
}
