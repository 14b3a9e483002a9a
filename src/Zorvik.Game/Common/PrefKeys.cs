using Zorvik.Rules;

namespace Zorvik.Game.Common;

/// <summary>Three keys by their old constant names; every key, these included, is declared in <see cref="Keys"/>.</summary>
public static class PrefKeys
{
    public static readonly string CURRENCY = Keys.Coins.Name;
    // Nothing calls this yet; the design names it, so it stays.
    public static readonly string SAVE_VERSION_CODE = Keys.SaveVersionCode.Name;
    public static readonly string CURRENT_LEVEL = Keys.CurrentLevel.Name;
}
