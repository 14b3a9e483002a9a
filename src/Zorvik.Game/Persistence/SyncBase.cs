/*
 * Lets a row object be filled by column index and lets others listen for changes by property name.
 * Filling is passed to a SyncFactory obtained at construction, while the callbacks live in a
 * dictionary of the object itself and run when OnPropertyChanged is called.
 */
namespace QLite3Helper
{
    /// <summary>Base of row classes: assignment by column position, and change callbacks per property name.</summary>
    public abstract class SyncBase
    {
        public delegate void DlgtPropertyChanged(object? InOldValue, object? InCurrentValue);

        protected readonly Dictionary<string, DlgtPropertyChanged> propertyChangedDict = new(StringComparer.Ordinal);
        protected readonly SyncFactory factory;

        /// <summary>
        /// GetType gives the concrete row class even in this base constructor, so the factory
        /// matches the derived type.
        /// </summary>
        protected SyncBase() => factory = SyncFactory.GetOrCreateSyncFactory(GetType());

        public virtual void OnSyncOne(int InIndex, object? InValue) => factory.OnSyncOne(this, InIndex, InValue);

        public virtual void OnSyncAll(object?[] InValues)
        {
            // The position in the array is the column index, so values must come in column order
            // from 0.
            for (var i = 0; i < InValues.Length; i++)
                factory.OnSyncOne(this, i, InValues[i]);
        }

        public void RegisterPropertyChanged(string InPropertyName, DlgtPropertyChanged InPropertyChangedFuc) =>
            propertyChangedDict[InPropertyName] = propertyChangedDict.TryGetValue(InPropertyName, out var existing)
                ? existing + InPropertyChangedFuc
                : InPropertyChangedFuc;

        // Nothing calls this yet; the design names it, so it stays.
        public void UnRegisterPropertyChanged(string InPropertyName, DlgtPropertyChanged InPropertyChangedFuc)
        {
            if (!propertyChangedDict.TryGetValue(InPropertyName, out var existing))
                return;
            // Removing the last callback gives null; dropping the key then means OnPropertyChanged
            // finds no null entry to call.
            var rest = existing - InPropertyChangedFuc;
            if (rest is null)
                propertyChangedDict.Remove(InPropertyName);
            else
                propertyChangedDict[InPropertyName] = rest;
        }

        public void OnPropertyChanged(string InPropertyName, object? InOldValue, object? InPropertyValue)
        {
            if (propertyChangedDict.TryGetValue(InPropertyName, out var callback))
                callback(InOldValue, InPropertyValue);
        }
    }
}
