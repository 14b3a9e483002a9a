/*
 * Passes the player's and friends' avatar sprites through to ShellSession.Current and stores
 * nothing itself, so each read or write reaches whichever session is current at that moment.
 */
using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>Pictures kept for the social features for the run.</summary>
public static class CGameState
{
    public const int FriendAvatarCount = ShellSession.FriendAvatarCount;

    public static Sprite? userAvatar
    {
        get => ShellSession.Current.UserAvatar;
        set => ShellSession.Current.UserAvatar = value;
    }

    public static Sprite?[] friendAvatars
    {
        get => ShellSession.Current.FriendAvatars;
        set => ShellSession.Current.FriendAvatars = value;
    }
}
