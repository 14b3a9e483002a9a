using Zorvik.Engine;

/// <summary>
/// The cash panel: the step just won, the running balance toward the $150 goal and the points to the next step. It
/// starts hidden and finds its parts by their paths under its object. No cash ever leaves the game: cashing out only
/// shows a tip.
/// </summary>
public class CashPanel : Behaviour
{
    public const string CashKey = "CashKey";

    /// <summary>The cash-out goal in dollars.</summary>
    public const float MaxMoney = 150;

    /// <summary>Dollars won so far, as stored under <see cref="CashKey"/>.</summary>
    public float cash;

    public Text? getCashTxt;
    public Text? balanceText;
    public Text? cashTipsTxt;
    public Button? cashOutBtn;
    public Text? pointTxt;
    public Button? closeButton;

    /// <summary>The dialog that was current when the panel came up: one opened later (the cash-out tip) lies over it.</summary>
    private Dialog? dialogUnder;

    static CashPanel() => GameRuntime.RegisterStaticReset(() => Instance = null);

    /// <summary>The panel of the running scene, set when it wakes.</summary>
    public static CashPanel? Instance { get; private set; }

    /// <summary>"$" and the amount with two decimals: 12.5 gives "$12.50".</summary>
    /// <summary>An amount as the player reads it: "$1.50" in English, "1,50 $" where the language writes it so.</summary>
    public static string ShownCash(float cashNum) => Tr.F("${0}", Tr.Number(cashNum, 2));

    /// <summary>Brings the panel up, in front of whatever else the scene shows.</summary>
    public CashPanel Show()
    {
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        Transform.Root.SetAsLastSibling();
        dialogUnder = DialogController.instance?.current;
        return this;
    }

    /// <summary>Shown, and no dialog has opened over it since.</summary>
    public bool IsOnTop => IsAlive() && GameObject.ActiveInHierarchy
        && (DialogController.instance?.current is not { } dialog || dialog == dialogUnder || !dialog.IsShowing());

    /// <summary>Shown over <paramref name="dialog"/>: the dialog waits under it until the panel goes.</summary>
    public bool Covers(Dialog dialog) => IsAlive() && GameObject.ActiveInHierarchy && dialogUnder == dialog;

    /// <summary>Design pixels kept clear above and below the panel on a screen too low for it.</summary>
    public const float FitMargin = 24;

    /// <summary>
    /// Draws the panel at the interface size <paramref name="interfaceScale"/>, shrunk to fit a design area
    /// <paramref name="designHeight"/> pixels tall where that is lower: the landscape view is lower than the panel.
    /// </summary>
    public void FitHeight(float designHeight, float interfaceScale)
    {
        var panel = Transform.Find("Panel") as RectTransform
            ?? throw new InvalidOperationException("The cash panel has no RectTransform at 'Panel'.");
        var scale = MathF.Min(interfaceScale, (designHeight - 2 * FitMargin) / panel.SizeDelta.Y);
        panel.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }

    public void CloseCash()
    {
        if (GameObject.ActiveSelf)
            GameObject.SetActive(false);
    }

    /// <summary>Adds a step rounded to whole cents (halves to even) and shows it with the new balance.</summary>
    public void SetCash(float addCash)
    {
        var step = (float)Math.Round(addCash * 100, MidpointRounding.ToEven) * 0.01f;
        getCashTxt!.Value = ShownCash(step);
        cash += step;
        PlayerPrefs.SetFloat(CashKey, cash);
        ShowBalance();
    }

    protected override void Awake()
    {
        Instance = this;
        CloseCash();
        Part<Button>("Image").OnClick.AddListener(CloseCash);
        closeButton = Part<Button>("Panel/Close");
        closeButton.OnClick.AddListener(CloseCash);
        getCashTxt = Part<Text>("Panel/CashBg/TextGroup/1");
        balanceText = Part<Text>("Panel/BannerBg/Text");
        cashTipsTxt = Part<Text>("Panel/Tips");
        cashOutBtn = Part<Button>("Panel/Btn1");
        cashOutBtn.OnClick.AddListener(ShowCashOutTip);
        pointTxt = Part<Text>("Panel/CashBg/Text");
        cash = PlayerPrefs.GetFloat(CashKey, 0);
    }

    protected override void OnEnable()
    {
        getCashTxt!.Value = "0";
        ShowBalance();
        if (CashProgress.Row(CashProgress.NextRowId) is { } row)
        {
            var points = row.LevelID * GameConfig.CashNeedScore - 2 * GameConfig.CashNeedScore
                - PlayerPrefs.GetInt(GameConfig.Prefs_TotalScore, 0);
            pointTxt!.Value = Tr.N("{0} more point to have a chance get cash", "{0} more points to have a chance get cash", points);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void ShowBalance()
    {
        cashTipsTxt!.Value = Tr.F("You need to have {0} to cash out", ShownCash(MaxMoney - cash));
        balanceText!.Value = Tr.F("BALANCE : {0}", ShownCash(cash));
    }

    private static void ShowCashOutTip() =>
        DialogController.instance?.ShowOkDialog(Tr.T("Tips"), Tr.T("Reach $150 to cash out"), null, DialogShow.OVER_CURRENT);

    private T Part<T>(string path) where T : Component =>
        Transform.Find(path)?.GameObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"The cash panel has no {typeof(T).Name} at '{path}'.");
}
