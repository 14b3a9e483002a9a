using System.Globalization;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Shell;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Economy;

/// <summary>
/// The cash panel: the step just won, the running balance toward the $150 goal and the points to the next step. It
/// starts hidden and finds its parts by their paths under its object. No cash ever leaves the game: cashing out only
/// shows a tip. While shown it is a key layer: the keys are its own until it goes, or a dialog opens over it.
/// </summary>
public class CashPanel : Behaviour, IKeyHandler, IScreenPanel
{
    /// <summary>The stored name of <see cref="Keys.Cash"/>, by its old name.</summary>
    public static readonly string CashKey = Keys.Cash.Name;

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


    /// <summary>The panel of the running scene, set when it wakes.</summary>
    public static CashPanel? Instance => EconomySession.Current.CashPanel;

    /// <summary>"$" and the amount with two decimals: 12.5 gives "$12.50".</summary>
    public static string GetCashString(float cashNum) => "$" + cashNum.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>An amount as the player reads it: <see cref="GetCashString"/> in English, "1,50 $" where the language writes it so.</summary>
    public static string ShownCash(float cashNum) =>
        Tr.Current == Language.English ? GetCashString(cashNum) : Tr.F("${0}", Tr.Number(cashNum, 2));

    /// <summary>Brings the panel up, in front of whatever else the scene shows.</summary>
    public CashPanel Show()
    {
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        Transform.Root.SetAsLastSibling();
        GetComponent<KeyLayer>()?.Raise();
        return this;
    }

    /// <summary>Shown, and nothing has opened over it since.</summary>
    public bool IsOnTop => IsAlive() && GetComponent<KeyLayer>()?.IsTop == true;

    /// <summary>Escape closes the panel alone, as its close button does; the dialog under it stays.</summary>
    public bool OnKey(KeyPress press)
    {
        if (press.Key != Key.Escape)
            return false;
        if (closeButton is { } close && close.GameObject.ActiveInHierarchy && close.IsInteractable())
            close.OnClick.Invoke();
        return true;
    }

    /// <summary>Design pixels kept clear above and below the panel on a screen too low for it.</summary>
    public const float FitMargin = 24;

    public bool IsUp => GameObject.ActiveInHierarchy;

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
        CPlayerPrefs.SetFloat(Keys.Cash, cash);
        ShowBalance();
    }

    protected override void Awake()
    {
        EconomySession.Current.CashPanel = this;
        ShellSession.Current.Panel = this;
        GameObject.AddComponent<KeyLayer>();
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
        cash = CPlayerPrefs.GetFloat(Keys.Cash);
    }

    protected override void OnEnable()
    {
        getCashTxt!.Value = "0";
        ShowBalance();
        if (CashProgress.Row(CashProgress.NextRowId) is { } row)
        {
            var points = row.LevelID * GameConfig.CashNeedScore - 2 * GameConfig.CashNeedScore
                - CPlayerPrefs.GetInt(Keys.TotalScore);
            pointTxt!.Value = Tr.N("{0} more point to have a chance get cash", "{0} more points to have a chance get cash", points);
        }
    }

    protected override void OnDestroy()
    {
        if (EconomySession.Current.CashPanel == this)
            EconomySession.Current.CashPanel = null;
        if (ShellSession.Current.Panel == this)
            ShellSession.Current.Panel = null;
    }

    private void ShowBalance()
    {
        cashTipsTxt!.Value = Tr.F("You need to have {0} to cash out", ShownCash(MaxMoney - cash));
        balanceText!.Value = Tr.F("BALANCE : {0}", ShownCash(cash));
    }

    private static void ShowCashOutTip() =>
        ShellSession.Current.Dialogs?.ShowOkDialog(Tr.T("Tips"), Tr.T("Reach $150 to cash out"), null, DialogShow.OVER_CURRENT);

    private T Part<T>(string path) where T : Component =>
        Transform.Find(path)?.GameObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"The cash panel has no {typeof(T).Name} at '{path}'.");
}
