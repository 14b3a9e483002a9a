namespace ThirdParty.Debug
{
    /// <summary>The game's own logger: error lines into the engine log.</summary>
    public static class Log
    {
        public static void Error(object message) => Zorvik.Engine.Log.Error(message?.ToString() ?? "null");

        public static void Exception(System.Exception exception) => Zorvik.Engine.Log.Error(exception.ToString());
    }
}
