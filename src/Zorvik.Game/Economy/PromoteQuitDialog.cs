using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Economy;

/// <summary>
/// The quit question with an offer: the offer's picture and message, an install button that opens its store page,
/// and OK, which leaves the game.
/// </summary>
public class PromoteQuitDialog : OkDialog
{
    /// <summary>World units the install button sits above the message's place when there is no message.</summary>
    public const float InstallRaise = 0.1f;

    /// <summary>Design pixels the message box is wider than its text.</summary>
    public const float MessagePadding = 30;

    public Image feature = null!;
    public Text promoteMessage = null!;
    public Transform installBtn = null!;
    public Promote? promote;

    protected override void Start()
    {
        base.Start();
        onOkClick = Quit;
        promote = session.Promotions?.GetPromote(PromoteType.QuitGame);
        if (promote is null)
        {
            // Only an offer that can be shown opens this dialog; one gone meanwhile leaves the plain question.
            Log.Warning("The quit offer is no longer available; the offer dialog closes.");
            Close();
            return;
        }
        StartCoroutine(CUtils.LoadPicture(promote.featureUrl, LoadPictureComplete, promote.featureWidth,
            promote.featureHeight, useCached: true));
        if (string.IsNullOrEmpty(promote.message))
        {
            HideText();
            return;
        }
        promoteMessage.Value = promote.message;
        var box = (RectTransform)promoteMessage.Transform.Parent!;
        box.SetSize(new Vector2(promoteMessage.PreferredWidth + MessagePadding, box.Size.Y));
        if (promote.rewardType == RewardType.RemoveAds && (CUtils.IsBuyItem() || CUtils.IsAdsRemoved()))
            HideText();
    }

    /// <summary>Hides the message box and lifts the install button into its place.</summary>
    public void HideText()
    {
        promoteMessage.Transform.Parent!.GameObject.SetActive(false);
        // Placed in its parent's units, so the dialog's pop-in scale does not shrink the raise.
        var parent = installBtn.Parent!;
        var at = parent.InverseTransformPoint(promoteMessage.Transform.Position);
        installBtn.LocalPosition = at + new Vector3(0, InstallRaise / parent.LocalScale.Y, 0);
    }

    public void Quit() => Application.Quit(0);

    public void LoadPictureComplete(Texture texture) =>
        feature.Sprite = CUtils.CreateSprite(texture, promote!.featureWidth, promote.featureHeight);

    /// <summary>The offer's store page, in the browser; the dialog stays open.</summary>
    public void OnFeatureClick()
    {
        session.Sound?.PlayButton(Sound.Button.Default);
        CUtils.OpenStore(promote!.package);
    }
}
