using System.Text;
using System.Text.Json;
using Zorvik.Desktop;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Fuzz;

/// <summary>One reader of outside input under the fuzzer: its name (the corpus folder's) and what it does with one input.</summary>
public sealed record FuzzTarget(string Name, string Reads, Action<byte[]> Run);

/// <summary>
/// Every reader the game points at outside input, each fed one input as the game would feed it and held to what must
/// be true of its answer. A target never catches what the game would not: an exception that escapes is a fault, and the
/// fuzzer keeps the input that raised it. Targets that use the preference store run inside a headless game.
/// </summary>
public static class FuzzTargets
{
    public static readonly IReadOnlyList<FuzzTarget> All =
    [
        new("store", "prefs.json, the preference store's file", Store),
        new("saved-board", "a level's saved board, as stored text", SavedBoard),
        new("encrypted-entry", "an encrypted store entry, read as every kind of value", EncryptedEntry),
        new("offers", "the offers file, with its picture paths", Offers),
        new("level-text", "a level record", LevelRecord),
        new("window", "window.json, the remembered window", Window),
        new("pointer", "the --pointer script of a screenshot run", Pointer),
        new("catalogue", "a language's catalogue (content/lang/CODE.po)", Catalogue),
    ];

    public static FuzzTarget? Find(string name) => All.FirstOrDefault(t => t.Name == name);

    /// <summary>A folder of the running game's data folder for the files a target writes, emptied before each input.</summary>
    private static string Scratch()
    {
        var folder = Path.Combine(GameRuntime.Current.Options.DataPath, "fuzz");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        return Directory.CreateDirectory(folder).FullName;
    }

    /// <summary>Whatever the store reads back is written in a form that reads again to the same entries.</summary>
    private static void Store(byte[] input)
    {
        var folder = Scratch();
        var file = Path.Combine(folder, "prefs.json");
        File.WriteAllBytes(file, input);
        var values = PreferenceFile.Read(file);
        if (!File.Exists(file) && Directory.GetFiles(folder, "prefs.json" + PreferenceFile.DamagedInfix + "*").Length != 1)
            throw new InvalidOperationException("The store file went without being moved aside whole.");
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
            PreferenceFile.Format(values, json);
        File.WriteAllBytes(file, buffer.ToArray());
        var again = PreferenceFile.Read(file);
        if (again.Count != values.Count || values.Any(e => !again.TryGetValue(e.Key, out var v) || !v.Equals(e.Value)))
            throw new InvalidOperationException("The store's own text did not read back to the same entries.");
    }

    /// <summary>A saved board opens whole or not at all: what reads either fits the level's record or is dropped.</summary>
    private static void SavedBoard(byte[] input)
    {
        var record = GameLevel.Load(1, 5) ?? throw new InvalidOperationException("World 1 Level 5 is not in the package.");
        GameUtils.SetLevelData(1, 5, Encoding.UTF8.GetString(input));
        var saved = SavedLevelState.Read(1, 5, isRandomLevel: false);
        var kept = SavedBoardFit.KeepIfFits(record, saved, 1, 5);
        if (kept.piecesPrefs.Count > 0 && !SavedBoardFit.Fits(record, kept))
            throw new InvalidOperationException("A saved board that does not fit was kept.");
    }

    /// <summary>
    /// The first byte says what the rest is: the stored entry itself (0), or the text inside the encryption as UTF-8 (1)
    /// or as UTF-16, lone surrogates and all (2), so the fuzzer reaches the readers behind the decryption too.
    /// </summary>
    private static void EncryptedEntry(byte[] input)
    {
        // A key of the game's own, so the stored entries of a real store (the corpus) decrypt.
        const string key = "coins";
        if (input.Length == 0)
            return;
        var rest = input.AsSpan(1);
        switch (input[0] % 3)
        {
            case 0:
                PlayerPrefs.SetString(key, Encoding.UTF8.GetString(rest));
                break;
            case 1:
                CPlayerPrefs.SetString(key, Encoding.UTF8.GetString(rest));
                break;
            default:
                CPlayerPrefs.SetString(key, Encoding.Unicode.GetString(rest));
                break;
        }
        _ = CPlayerPrefs.GetString(key);
        _ = CPlayerPrefs.GetInt(key, 7);
        _ = CPlayerPrefs.GetLong(key, 7);
        _ = CPlayerPrefs.GetFloat(key, 7f);
        _ = CPlayerPrefs.GetBool(key, true);
        _ = CPlayerPrefs.GetDouble(key, 7.0);
        _ = CryptoPlayerPrefsX.GetIntArray(key);
        _ = CryptoPlayerPrefsX.GetFloatArray(key);
        _ = CryptoPlayerPrefsX.GetBoolArray(key);
        _ = CryptoPlayerPrefsX.GetStringArray(key);
        _ = CryptoPlayerPrefsX.GetVector2Array(key);
        _ = CryptoPlayerPrefsX.GetVector3Array(key);
        _ = CryptoPlayerPrefsX.GetQuaternionArray(key);
        _ = CryptoPlayerPrefsX.GetColorArray(key);
        _ = CryptoPlayerPrefsX.GetColor(key);
        CryptoPlayerPrefsX.ShowArrayType(key);
    }

    /// <summary>
    /// The offers file beside a picture of its own, below a folder that also holds a file it must never reach: every
    /// local picture address of an offer list taken names a file whose real path is inside the offers folder.
    /// </summary>
    private static void Offers(byte[] input)
    {
        var scratch = Scratch();
        var folder = Directory.CreateDirectory(Path.Combine(scratch, "offers", "pictures")).Parent!.FullName;
        File.WriteAllBytes(Path.Combine(folder, "pictures", "a.png"), [1]);
        File.WriteAllBytes(Path.Combine(scratch, "secret.png"), [2]);
        File.CreateSymbolicLink(Path.Combine(folder, "pictures", "away.png"), Path.Combine(scratch, "secret.png"));
        var file = Path.Combine(folder, "Promotes.json");
        File.WriteAllBytes(file, input);
        if (PromoteFeed.Read(file) is not { } text)
            return;
        var inside = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        foreach (var offer in OfferText.Read(text, out var problem) ?? throw new InvalidOperationException(problem))
        {
            var url = offer.featureUrl;
            if (url.Length == 0)
                continue;
            var address = new Uri(url);
            if (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
                continue;
            var local = address.LocalPath;
            var real = File.Exists(local) ? new FileInfo(local).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? local : local;
            if (!Path.GetFullPath(real).StartsWith(inside, StringComparison.Ordinal))
                throw new InvalidOperationException($"An offer's picture '{url}' lies outside the offers folder.");
        }
    }

    /// <summary>A record taken builds pieces of one cell or more each, on cells that are part of its board's grid.</summary>
    private static void LevelRecord(byte[] input)
    {
        if (GameLevel.ReadPlayable(Encoding.UTF8.GetString(input), "fuzz", out _) is not { } record)
            return;
        LevelText.ParsePositions(record.positions);
        if (LevelText.ParsePieces(record.pieces).Any(p => p.Cells.Count == 0))
            throw new InvalidOperationException("A piece without cells was taken.");
    }

    /// <summary>A remembered window is a size the window can take, and lands on a display.</summary>
    private static void Window(byte[] input)
    {
        PixelRect[] displays = [new(0, 0, 1920, 1080), new(1920, -200, 1280, 1024)];
        var folder = Scratch();
        File.WriteAllBytes(Path.Combine(folder, WindowPlacement.FileName), input);
        if (WindowPlacement.Load(folder) is not { } placement)
            return;
        if (placement.Width is < WindowPlacement.MinimumSize or > WindowPlacement.MaximumSize
            || placement.Height is < WindowPlacement.MinimumSize or > WindowPlacement.MaximumSize)
            throw new InvalidOperationException($"A window of {placement.Width}x{placement.Height} was taken.");
        var placed = placement.OnScreen(displays);
        if (!displays.Any(d => placed.Bounds.Overlap(d) > 0 && placed.Width <= d.Width && placed.Height <= d.Height))
            throw new InvalidOperationException($"The window at {placed} lies off every display.");
    }

    /// <summary>A script is parsed or refused in one printable line.</summary>
    private static void Pointer(byte[] input)
    {
        var (options, error) = CommandLine.Parse(["--screenshot", "shot.png", "--pointer", Encoding.UTF8.GetString(input)]);
        if (options is null == error is null)
            throw new InvalidOperationException("The command line was neither parsed nor refused.");
        if (error is not null && error.Any(char.IsControl))
            throw new InvalidOperationException("A refusal holds a control character.");
        if (options is not null && options.Pointer.Any(s => s.Frame < 1))
            throw new InvalidOperationException("A step before the first frame was taken.");
        if (options is not null && options.Pointer.Any(s => !float.IsFinite(s.X) || !float.IsFinite(s.Y)))
            throw new InvalidOperationException("A step at no point was taken.");
    }

    private static readonly long[] Counts = [0, 1, 2, 5, 11, 21, 101, long.MaxValue, -1, long.MinValue];

    /// <summary>
    /// A catalogue reads as far as it goes: every entry it keeps answers in every form a count can take, and the texts
    /// made from it in the running game come out whatever its placeholders.
    /// </summary>
    private static void Catalogue(byte[] input)
    {
        var text = Encoding.UTF8.GetString(input);
        var catalogue = PoCatalog.Read(text);
        Tr.Use(Language.Find("ru")!, catalogue);
        try
        {
            foreach (var entry in PoCatalog.ReadEntries(text))
            {
                var key = PoCatalog.Key(entry.Context, entry.Text);
                foreach (var count in Counts)
                    if (catalogue.FindPlural(key, count) is null != catalogue.Find(key) is null)
                        throw new InvalidOperationException("An entry answered as a text but not as a plural, or the other way round.");
                _ = Tr.Show(key);
                _ = Tr.F(entry.Text, 1, "two", 3.5);
                _ = Tr.N(entry.Text, entry.Plural ?? entry.Text, 21, "two");
            }
        }
        finally
        {
            Tr.Use(Language.English);
        }
    }
}
