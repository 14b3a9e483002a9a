using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>The question the settings' "Reset progress" asks, in the stock dialog frame; its yes starts the game over.</summary>
public static class ResetQuestionTemplate
{
    public static readonly Vector2 ResetPanelSize = new(640, 660);

    /// <summary>
    /// The question before progress goes: it names what goes, line by line. Keeping everything is the green button
    /// and the keyboard's first stop (the first in reading order; neither is marked); "Reset" is the plain one.
    /// </summary>
    public static Template Build() => new("ResetQuestion", root =>
    {
        var (dialog, canvas) = DialogTemplates.Frame<YesNoDialog>(root, ProgressReset.Title, ProgressReset.Message, ResetPanelSize);
        dialog.onYesClick = ResetProgress;
        var message = (RectTransform)dialog.message!.Transform;
        message.AnchoredPosition = new Vector2(0, 10);
        message.SizeDelta = new Vector2(600, 320);
        var size = new Vector2(260, 96);
        ShellUi.SecondaryButton("YesButton", canvas, Tr.T("Reset"), new Vector2(145, -225), size, "replay").OnClick.AddListener(dialog.OnYesClick);
        ShellUi.PrimaryButton("NoButton", canvas, Tr.T("Keep all"), new Vector2(-145, -225), size, "check").OnClick.AddListener(dialog.OnNoClick);
    });

    /// <summary>Every scene shows progress somewhere, so the game starts over from the home screen.</summary>
    private static void ResetProgress()
    {
        ProgressReset.Run();
        CUtils.LoadScene(Consts.HomeScene, true);
    }
}
