/*
 * Keys for event callbacks; EventKeyComparer compares only their numbers, so keep them distinct.
 */
namespace ThirdParty.Event
{
    public enum EventKey
    {
        E_UpdateBestScore = 0,
        E_AddScore = 1,
        E_RestartGame = 2,
        E_GoOnGame = 3,
    }
}
