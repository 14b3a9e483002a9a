using Zorvik.Engine;

namespace Zorvik.Game.Play;

/// <summary>Pictures kept for the social features for the run.</summary>
public static class CGameState
{
    public const int FriendAvatarCount = 15;

    public static Sprite? userAvatar;
    public static Sprite?[] friendAvatars = new Sprite?[FriendAvatarCount];

    static CGameState() => GameRuntime.RegisterStaticReset(() =>
    {
        userAvatar = null;
        friendAvatars = new Sprite?[FriendAvatarCount];
    });
}
