using System.Text;
using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The level maker's scene controller: it loads a maker record, has the maker board draw it, and turns what the
/// developer draws into the two texts of a level, printed to the engine log. The developer switches board cells off
/// and on by clicking them and presses the maker's buttons, one per public operation. Each text made shows on screen
/// and goes to the clipboard as well. Results are written into the record held in memory only; moving a printed text
/// into a level record is the developer's (see the README).
/// </summary>
public class MakeLevelController : BaseController
{
    /// <summary>The tray place every newly drawn piece gets; the developer arranges the pieces afterwards.</summary>
    public const string FIRST_TRAY_PLACE = "0,0";

    public static MakeLevelController? instance => GameSession.Current.Maker;

    public TileRegion2 tileRegion = null!;

    /// <summary>The record being edited; empty until the scene starts, and left empty when there is no record.</summary>
    public GameLevel gameLevel = new();

    public int world = 1;
    public int level = 1;

    /// <summary>The saved board of the selected level; only <see cref="OnComplete"/> uses it.</summary>
    public LevelPrefs levelPrefs = new();

    /// <summary>The board cells that were switched on when last collected, in the board container's child order.</summary>
    public List<Tile> listSlots = new();

    /// <summary>The pieces drawn so far, each its board cells in <see cref="listSlots"/> order; a cell is in one at most.</summary>
    public List<List<Tile>> pieces = new();

    /// <summary>How many board cells <see cref="pieces"/> holds.</summary>
    public int totalTiles;

    /// <summary>The decoy pieces recorded so far, as pieces text.</summary>
    public string redundantPiece = "";

    /// <summary>Shown over the scene, instead of a board, when the record is missing or does not read.</summary>
    public GameObject recordProblem = null!;

    public Text recordProblemText = null!;

    /// <summary>The last text a button made, on screen as well as in the log.</summary>
    public Text? outputText;

    /// <summary>Characters per line of <see cref="outputText"/>, and its lines: a longer text ends in "…" there.</summary>
    public const int OutputLineLength = 62;
    public const int OutputLines = 3;

    /// <summary>The package name of a maker record: "MakeLevels/World_{world}/Level_{level}".</summary>
    public static string RecordPath(int world, int level) => "MakeLevels/World_" + world + "/Level_" + level;

    protected override void Awake()
    {
        base.Awake();
        GameSession.Current.Maker = this;
    }

    protected override void OnDestroy()
    {
        if (GameSession.Current.Maker == this)
            GameSession.Current.Maker = null;
    }

    protected override void Start()
    {
        base.Start();
        var path = RecordPath(world, level);
        GameLevel? record;
        try
        {
            record = Resources.Load(path, PackageJson.Default.GameLevel);
        }
        catch (JsonException e)
        {
            ShowRecordProblem($"{path} is not a level record:\n{e.Message}");
            return;
        }
        if (record is null)
        {
            ShowRecordProblem($"There is no record {path}.\nTo draw a new board, add the file\ncontent/{path}.json\n" +
                "holding {\"positions\": \"\", \"pieces\": \"\"}.");
            return;
        }
        record.positions ??= "";
        record.pieces ??= "";
        gameLevel = record;
        levelPrefs = SavedLevelState.Read(GameState.chosenWorld, GameState.chosenLevel, isRandomLevel: false);
        try
        {
            tileRegion.Testing();
            tileRegion.Testing2();
            if (!string.IsNullOrEmpty(gameLevel.pieces))
                tileRegion.LoadPieces(gameLevel);
        }
        catch (FormatException e)
        {
            ShowRecordProblem($"{path} does not read:\n{e.Message}");
            return;
        }
        LoadListSlots();
    }

    /// <summary>Collects the board cells that are switched on, in the board container's child order.</summary>
    public void LoadListSlots()
    {
        listSlots.Clear();
        foreach (var child in tileRegion.utils.backgroundTilesTransform.Children)
            if (child.GetComponent<Tile>() is { isActive: true } tile)
                listSlots.Add(tile);
    }

    /// <summary>The cells switched on now become the board: "c,r|" for each, printed and kept as the positions text.</summary>
    public void GeneratePositions()
    {
        LoadListSlots();
        var text = new StringBuilder();
        foreach (var tile in listSlots)
            text.Append(Cell(tile)).Append(LevelText.EntrySeparator);
        gameLevel.positions = text.ToString();
        ShowOutput("Positions", gameLevel.positions);
    }

    /// <summary>
    /// The board cells switched off since the last piece become a new piece. The whole pieces text is printed each
    /// time (every piece at tray place 0,0, the decoys after them); once every board cell is in a piece it becomes the
    /// record's pieces text and the pieces appear in the tray.
    /// </summary>
    public void GeneratePieces()
    {
        var drawn = SwitchedOffCells();
        if (drawn.Count == 0)
            return;
        totalTiles += drawn.Count;
        pieces.Add(drawn);

        var text = new StringBuilder();
        foreach (var piece in pieces)
            AppendPiece(text, piece.Select(Cell), FIRST_TRAY_PLACE, redundant: false);
        text.Append(redundantPiece);
        ShowOutput("Pieces", text.ToString());

        if (totalTiles == listSlots.Count)
        {
            gameLevel.pieces = text.ToString();
            tileRegion.LoadPieces(gameLevel);
        }
    }

    /// <summary>Whether the cell is already in a drawn piece.</summary>
    public bool HasElement(Tile element)
    {
        foreach (var piece in pieces)
            foreach (var tile in piece)
                if (tile == element)
                    return true;
        return false;
    }

    /// <summary>
    /// The board cells switched off since the last piece are recorded as a decoy, a piece the solution leaves out.
    /// They are not counted as drawn: switch them back on before drawing the next piece.
    /// </summary>
    public void GetRedundant()
    {
        var cells = SwitchedOffCells();
        if (cells.Count == 0)
            return;
        var text = new StringBuilder(redundantPiece);
        AppendPiece(text, cells.Select(Cell), FIRST_TRAY_PLACE, redundant: true);
        redundantPiece = text.ToString();
        ShowOutput("Decoys", redundantPiece);
    }

    /// <summary>The final pieces text: each tray piece's cells with the tray cell under its first cell, decoys marked.</summary>
    public void AdjustPieces()
    {
        var text = new StringBuilder();
        foreach (var piece in tileRegion.pieces)
            AppendPiece(text, piece.defaultPositions.Select(GameUtils.ConvertToString),
                GameUtils.ConvertToString(piece.boardPositions[0]), piece.isRedundant);
        ShowOutput("Pieces", text.ToString());
        gameLevel.pieces = text.ToString();
    }

    public void ShowHint() => tileRegion.ShowHint();

    /// <summary>Writes back the selected level's saved board as it was read (the maker never changes it).</summary>
    public void OnComplete()
    {
        SavedLevelState.Write(GameState.chosenWorld, GameState.chosenLevel, levelPrefs);
        Log.Info("On Complete");
    }

    // Nothing calls this yet; the design names it, so it stays.
    /// <summary>Does nothing: the maker applies no level to the game; a printed text reaches a record by hand.</summary>
    public void ApplyLevel()
    {
    }

    /// <summary>The cells of <see cref="listSlots"/> switched off and not yet in a piece, in order.</summary>
    private List<Tile> SwitchedOffCells() => listSlots.Where(tile => !tile.isActive && !HasElement(tile)).ToList();

    private static string Cell(Tile tile) => GameUtils.ConvertToString(tile.position);

    /// <summary>One entry of a pieces text: "c,r-…-trayCol,trayRow[-r]|".</summary>
    private static void AppendPiece(StringBuilder text, IEnumerable<string> cells, string trayPlace, bool redundant)
    {
        foreach (var cell in cells)
            text.Append(cell).Append(LevelText.CellSeparator);
        text.Append(trayPlace);
        if (redundant)
            text.Append(LevelText.CellSeparator).Append(LevelText.RedundantMark);
        text.Append(LevelText.EntrySeparator);
    }

    /// <summary>
    /// A text made: into the log whole, onto the clipboard, and on screen under its name, cut into lines at its
    /// entries; what does not fit ends in "…" (the log and the clipboard hold it all).
    /// </summary>
    private void ShowOutput(string what, string text)
    {
        Log.Info(text);
        var copied = CUtils.CopyToClipboard(text);
        if (outputText is not null)
            outputText.Value = what + (copied ? " (copied to the clipboard):\n" : " (also in the log):\n") + Wrap(text);
    }

    /// <summary>Lines of at most <see cref="OutputLineLength"/> characters, broken after an entry where one ends.</summary>
    public static string Wrap(string text)
    {
        var lines = new List<string>();
        var rest = text;
        while (rest.Length > 0 && lines.Count < OutputLines)
        {
            if (rest.Length <= OutputLineLength)
            {
                lines.Add(rest);
                rest = "";
                break;
            }
            var cut = rest.LastIndexOf(LevelText.EntrySeparator, OutputLineLength - 1);
            var length = cut > 0 ? cut + 1 : OutputLineLength;
            lines.Add(rest[..length]);
            rest = rest[length..];
        }
        if (rest.Length > 0)
            lines[^1] = lines[^1][..Math.Min(lines[^1].Length, OutputLineLength - 1)] + "…";
        return string.Join("\n", lines);
    }

    private void ShowRecordProblem(string message)
    {
        Log.Warning(message.Replace('\n', ' '));
        recordProblemText.Value = message;
        recordProblem.SetActive(true);
    }
}
