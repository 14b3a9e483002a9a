namespace Zorvik.Engine;

/// <summary>A component that acts on keys for the <see cref="KeyLayer"/> on its object.</summary>
public interface IKeyHandler
{
    /// <summary>Acts on <paramref name="press"/> and says whether it took it: a taken key goes no further down.</summary>
    bool OnKey(KeyPress press);
}
