namespace Zorvik.Engine;

/// <summary>
/// Lists lent for the length of one call and given back empty, so work done every frame makes no garbage; a call
/// may lend another while it holds one (a callback that sets another object active). Main thread only.
/// </summary>
internal sealed class ScratchLists<T>
{
    private readonly Stack<List<T>> free = new();

    public List<T> Rent() => free.Count > 0 ? free.Pop() : new List<T>();

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
