/*
 * Reflects over a row class, caches the result by type, and writes column values into its objects.
 * The constructor is private, so instances come from GetOrCreateSyncFactory, which the
 * GetSyncProperty overloads also go through to hand out the mapping. The OnSyncOne overloads
 * taking an index or a name check the object and look up the property, then pass to the
 * PropertyInfo overload, which converts, assigns and notifies. The mapping holds the same array
 * and dictionary as the factory, not copies.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Zorvik.Game.Persistence;

namespace QLite3Helper
{
    /// <summary>
    /// The description of one row class, made once by reflection, and assignment into its objects with type
    /// conversion and change notification.
    /// </summary>
    public sealed class SyncFactory
    {
        private static readonly Dictionary<Type, SyncFactory> FactoriesDict = new();

        private readonly Type classType;
        /// <summary>
        /// The position is the SyncID, not the order reflection returns; a slot stays null where no
        /// property has that id.
        /// </summary>
        private readonly PropertyInfo?[] propertyInfos;
        private readonly Dictionary<string, PropertyInfo> infoDict = new(StringComparer.Ordinal);
        private readonly int propertyInfoLength;
        private readonly SyncProperty syncProperty;

        [UnconditionalSuppressMessage("Trimming", "IL2070",
            Justification = "Every row class is kept whole by the assembly's ILLink.Descriptors.xml.")]
        private SyncFactory(Type InType)
        {
            classType = InType;
            var all = InType.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            // Counts unmarked properties too, and so bounds the ids: with five properties, three
            // of them marked, ids 0 to 4 pass and at least two slots stay null.
            propertyInfoLength = all.Length;
            propertyInfos = new PropertyInfo?[all.Length];
            var count = 0;
            foreach (var info in all)
            {
                var attributes = info.GetCustomAttributes<SyncAttribute>(true).ToArray();
                // A property without exactly one SyncAttribute is in neither lookup, so it can't
                // be reached by index or name.
                if (attributes.Length != 1)
                    continue;
                var id = attributes[0].SyncID;
                if (id < 0 || id >= propertyInfoLength)
                    throw new IndexOutOfRangeException("Please set SyncAttribute to the property according to the sequence.");
                propertyInfos[id] = info;
                infoDict[info.Name] = info;
                count++;
            }
            syncProperty = new SyncProperty(InType, InType.Name, propertyInfos, count, infoDict);
        }

        // Nothing calls this yet; the design names it, so it stays.
        public SyncProperty SyncProperty => syncProperty;

        public static SyncFactory GetOrCreateSyncFactory(Type InType)
        {
            // The entry is stored only once the constructor returns, so a type with an
            // out-of-range id throws again on each request.
            if (!FactoriesDict.TryGetValue(InType, out var factory))
                FactoriesDict[InType] = factory = new SyncFactory(InType);
            return factory;
        }

        public static SyncProperty GetSyncProperty(Type InType) => GetOrCreateSyncFactory(InType).syncProperty;

        public static SyncProperty GetSyncProperty(object InObj) => GetSyncProperty(InObj.GetType());

        public static SyncProperty GetSyncProperty<T>() => GetSyncProperty(typeof(T));

        public void OnSyncOne(object InObj, int InInfoIndex, object? InValue)
        {
            ArgumentNullException.ThrowIfNull(InObj);
            if (InInfoIndex < 0 || InInfoIndex >= propertyInfoLength)
                throw new IndexOutOfRangeException(InInfoIndex + "< 0 || " + InInfoIndex + " >= " + propertyInfoLength);
            // The match is exact: an instance of a subclass is refused as well.
            if (InObj.GetType() != classType)
                throw new ArgumentException("The input type not matched.");
            // An empty slot is skipped silently, while an unknown name throws in the name
            // overload.
            if (propertyInfos[InInfoIndex] is { } info)
                OnSyncOne(InObj, info, InValue);
        }

        /// <summary>
        /// Assigns the value, converted to the property's type; a null value, or one equal to the current value,
        /// changes nothing and notifies nobody.
        /// </summary>
        public void OnSyncOne(object InObj, PropertyInfo InInfo, object? InValue)
        {
            if (InValue is null)
                return;
            var current = InInfo.GetValue(InObj);
            if (Equals(current, InValue))
                return;
            var value = current is not null && InValue.GetType() == InInfo.PropertyType
                ? InValue
                : ConvertType.ChangeSyncType(InValue, InInfo.PropertyType);
            // Compared again after conversion, since boxed values of different types are unequal:
            // a long 5 for an int property holding 5 passes the first check and stops here.
            if (Equals(current, value))
                return;
            InInfo.SetValue(InObj, value);
            // Runs after the assignment, so the row already holds the new value when told.
            if (InObj is SyncBase row)
                row.OnPropertyChanged(InInfo.Name, current, value);
        }

        public void OnSyncOne(object InObj, string InInfoName, object? InValue)
        {
            ArgumentNullException.ThrowIfNull(InObj);
            if (string.IsNullOrEmpty(InInfoName) || !infoDict.TryGetValue(InInfoName, out var info))
                throw new ArgumentException("UnKnow property name.");
            if (InObj.GetType() != classType)
                throw new ArgumentException("The input type not matched.");
            OnSyncOne(InObj, info, InValue);
        }
    }
}
