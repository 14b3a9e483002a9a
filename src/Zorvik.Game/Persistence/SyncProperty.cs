using System.Reflection;

namespace QLite3Helper
{
    /// <summary>How one row class maps to its table: the stored properties by column position.</summary>
    public sealed class SyncProperty(Type classType, string className, PropertyInfo?[] infos, int infosLength,
        IReadOnlyDictionary<string, PropertyInfo> infoDict)
    {
        // Nothing calls this yet; the design names it, so it stays.
        public readonly Type ClassType = classType;

        /// <summary>The table's name.</summary>
        public readonly string ClassName = className;

        /// <summary>Indexed by column position; as long as the class has properties, unused slots empty.</summary>
        public readonly PropertyInfo?[] Infos = infos;

        public readonly int InfosLength = infosLength;

        public readonly IReadOnlyDictionary<string, PropertyInfo> InfoDict = infoDict;
    }
}
