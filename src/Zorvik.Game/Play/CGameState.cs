using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>Pictures kept for the social features for the run.</summary>
public static class CGameState
{
    public const int FriendAvatarCount = 15;

    public static Sprite? userAvatar
    {
        get => GameSession.Current.UserAvatar;
        set => GameSession.Current.UserAvatar = value;
    }

    public static Sprite?[] friendAvatars
    {
        get => GameSession.Current.FriendAvatars;
        set => GameSession.Current.FriendAvatars = value;
    }
}
