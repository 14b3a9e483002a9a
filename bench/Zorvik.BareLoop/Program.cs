using Zorvik.BareLoop;

// Usage: Zorvik.BareLoop --window WxH --sprites N --frames N --screenshot FILE
var options = BareOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: Zorvik.BareLoop [--window WxH] [--sprites N] [--frames N] [--screenshot FILE]");
    return 2;
}
using var loop = new BareLoop(options);
loop.Run();
return 0;
