internal static class Unused { public static IEnumerable<string> Find(string root) => []; }
