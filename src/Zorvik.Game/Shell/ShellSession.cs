using Zorvik.Engine;
using Zorvik.Game.Common;

namespace Zorvik.Game.Shell;

/// <summary>
/// The run's part of the shell: the scene's dialogs, toast, camera and fader, the app shell's hooks, the objects
/// that outlive every scene, and the level chosen to play, which travels between scenes.
/// </summary>
public sealed class ShellSession : SessionPart<ShellSession>
{
    /// <summary>How many friends' pictures the social features keep.</summary>
    public const int FriendAvatarCount = 15;

    /// <summary>The running scene's dialogs.</summary>
    public DialogController? Dialogs { get; set; }

    public Toast? Toast { get; set; }

    public UICamera? Camera { get; set; }

    public ScreenFader? Fader { get; set; }

    public JobWorker? Jobs { get; set; }

    /// <summary>The scene's panel over the screen (the cash panel), which registers itself as it wakes.</summary>
    public IScreenPanel? Panel { get; set; }

    /// <summary>
    /// Adds to the persistent root, as it wakes, what the areas above the shell keep for the whole run (the
    /// application object); set at start-up.
    /// </summary>
    public Action<GameObject>? RootMade { get; set; }

    /// <summary>The first copy of the objects that outlive every scene.</summary>
    public DonotDestroyOnLoad? Persistent { get; set; }

    /// <summary>The host activity once <see cref="CUtils"/> has set it up from the deployment settings.</summary>
    public HostActivity? Activity { get; set; }

    /// <summary>The dims of the modal windows on screen, the one drawn last.</summary>
    public List<ModalDim> ModalDims { get; } = new();

    /// <summary>The player's picture for the social features.</summary>
    public Sprite? UserAvatar { get; set; }

    public Sprite?[] FriendAvatars { get; set; } = new Sprite?[FriendAvatarCount];

    /// <summary>The world and level chosen to play, and whether it is a random one: the menus choose, the play scene opens it.</summary>
    public int ChosenWorld { get; set; } = 1;

    public int ChosenLevel { get; set; } = 1;

    public bool IsRandomLevel { get; set; }
}
